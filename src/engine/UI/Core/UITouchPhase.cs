namespace Zenthra.Engine.UI;

/// <summary>The touch events that travel through the tree.</summary>
public enum UITouchPhase
{
    Begin,
    Move,
    End,
    Click,
}
