namespace Zenthra.Engine.UI;

/// <summary>What a graph draws of itself.</summary>
public enum UIGraphShape
{
    /// <summary>Nothing: an invisible touch area or a host for a skeleton.</summary>
    Empty,
    Rect,
    Ellipse,
}
