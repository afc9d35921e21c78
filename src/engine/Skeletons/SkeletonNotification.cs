namespace Zenthra.Engine.Skeletons;

/// <summary>The notifications an animation state sends.</summary>
public enum SkeletonNotification
{
    Start,
    Interrupt,
    End,
    Dispose,
    Complete,
    Event,
}
