namespace Zenthra.Shell.UI;

/// <summary>Keeps a popover that hangs from a button inside the screen.</summary>
public static class Popover
{
    // Design pixels kept clear at the screen's edges.
    public const float ScreenMargin = 40f;

    /// <summary>
    /// How far to slide a box that starts at <paramref name="start"/> along one axis (its top, or its left side)
    /// so that it stays inside the screen's margins on that axis.
    /// </summary>
    public static float onScreenShift(float start, float size, float screenSize)
    {
        if (start < ScreenMargin)
            return ScreenMargin - start;
        float end = start + size;
        return end > screenSize - ScreenMargin ? screenSize - ScreenMargin - end : 0f;
    }
}
