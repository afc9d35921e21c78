namespace Zenthra.Engine.UI;

/// <summary>Where an object sits in its parent; re-applied whenever the parent's size changes.</summary>
public enum UIAnchor
{
    None,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Takes the parent's whole size less the margins (offset is then the margin).</summary>
    Fill,

    /// <summary>Takes the parent's width and keeps its height, at the top.</summary>
    FillTop,

    /// <summary>Takes the parent's width and keeps its height, at the bottom.</summary>
    FillBottom,
}
