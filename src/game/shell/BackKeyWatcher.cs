using Zenthra.Engine.Input;

namespace Zenthra.Shell;

/// <summary>Remembers that the back key (Esc) went down since the hub last asked.</summary>
internal sealed class BackKeyWatcher : IInputHandler
{
    private bool pressed;

    // Looks only; the key still reaches the UI.
    public bool HandleInput(in InputEvent e)
    {
        if (e.Kind == InputEventKind.KeyDown && e.Key == Key.Escape && !e.Repeat)
            pressed = true;
        return false;
    }

    public bool consume()
    {
        bool was = pressed;
        pressed = false;
        return was;
    }
}
