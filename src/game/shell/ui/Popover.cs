namespace Zenthra.Shell.UI;

/// <summary>Keeps a popover that hangs from a button inside the screen.</summary>
public static class Popover
{
    // Design pixels kept clear at the screen's top and bottom.
    public const float ScreenMargin = 40f;

    /// <summary>How far to slide a box from <paramref name="top"/> so that it stays inside the screen's margins.</summary>
    public static float onScreenShift(float top, float height, float screenHeight)
    {
        if (top < ScreenMargin)
            return ScreenMargin - top;
        float bottom = top + height;
        return bottom > screenHeight - ScreenMargin ? screenHeight - ScreenMargin - bottom : 0f;
    }
}
