namespace Zenthra.Engine.Drawing;

/// <summary>How a renderer reacts to sprite masks whose range covers it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
