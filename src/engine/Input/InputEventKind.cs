/*
 * Names the kind of an input event, which InputQueue switches on when tracking state.
 */
namespace Zenthra.Engine.Input;

/// <summary>What a host reports.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    TextEditing,
    FocusGained,
    FocusLost,
    Quit,
}
