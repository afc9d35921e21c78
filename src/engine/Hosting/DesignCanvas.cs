namespace Zenthra.Engine.Hosting;

/// <summary>The fixed logical size that the game lays out in, whatever the window or screenshot size.</summary>
public static class DesignCanvas
{
    // Spawn points and bullet exits are placed on this size, so it never follows the window.
    public const int Width = 1500;
    public const int Height = 2668;
}
