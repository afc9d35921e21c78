namespace Zenthra.Engine.Objects;

/// <summary>The life-cycle hooks the engine calls on components.</summary>
public enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    Fixed,
    Late,
    Disable,
    Destroy,
    Focus,
    Pause,
    Quit,
}
