namespace Zenthra.Shell;

/// <summary>Who drives the screen: the player, an animation, a tutorial guide, a loading screen or a battle.</summary>
public static class GlobalControlType
{
    public const int User = 0;
    public const int Animation = 1;
    public const int Guide = 2;
    public const int Loading = 3;
    public const int Battle = 4;
}

// Only the tutorial switches control; no guide may start while anything but the player drives the screen.
public sealed partial class Global
{
    public int controlType { get; set; } = GlobalControlType.User;

    public bool DontTriggerGuide => controlType != GlobalControlType.User;

    /// <summary>Animations wait while something other than the player or a guide drives the screen.</summary>
    public bool DontTriggerAnimation =>
        controlType != GlobalControlType.User && controlType != GlobalControlType.Guide;
}
