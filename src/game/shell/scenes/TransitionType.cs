namespace Zenthra.Shell.Scenes;

/// <summary>How a transition goes back to a scene: through the transition scene, or by freeing assets in place.</summary>
public static class TransitionType
{
    public const int Scene = 0;
    public const int Window = 1;
}
