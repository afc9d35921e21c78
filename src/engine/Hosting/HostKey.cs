namespace Zenthra.Engine.Hosting;

/// <summary>The keys the game understands, already given their meaning by the host.</summary>
public enum HostKey
{
    None,

    /// <summary>Left or A: the left attack button.</summary>
    AttackLeft,

    /// <summary>Right or D: the right attack button.</summary>
    AttackRight,

    /// <summary>Esc: the phone's back key.</summary>
    Back,

    // While text entry is active the letters and arrows edit the text instead.
    Backspace,
    Delete,
    Enter,
    CaretLeft,
    CaretRight,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
