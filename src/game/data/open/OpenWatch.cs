using System;

namespace Zenthra.Data.Open;

/// <summary>
/// A view's watch on one schedule window: its replies and, when asked for, its ticks, from the window it was put on
/// until it is let go, off that same window whatever the view's data points at by then. A tick that shows only what
/// the window and the second make may ask to hear only a moved second (<see cref="OpenData.secondEvent"/>).
/// </summary>
public sealed class OpenWatch(
    Action<OpenData> changed,
    Action<OpenData>? tick = null,
    bool bySecond = false
)
{
    private OpenData? _on;

    /// <summary>The window watched, or null.</summary>
    public OpenData? watched => _on;

    /// <summary>Watches the window, after letting go of any watched before.</summary>
    public void watch(OpenData? open)
    {
        release();
        _on = open;
        if (open == null)
            return;
        open.changeOpenAction += changed;
        if (tick == null)
            return;
        if (bySecond)
            open.secondEvent += tick;
        else
            open.updateEvent += tick;
    }

    public void release()
    {
        if (_on == null)
            return;
        _on.changeOpenAction -= changed;
        if (tick != null && bySecond)
            _on.secondEvent -= tick;
        else if (tick != null)
            _on.updateEvent -= tick;
        _on = null;
    }
}
