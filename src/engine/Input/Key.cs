namespace Zenthra.Engine.Input;

/// <summary>The keys the game and the text fields understand.</summary>
public enum Key
{
    Unknown,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
    Z,
    F1,
    F12,
}
