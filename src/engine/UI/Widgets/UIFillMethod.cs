namespace Zenthra.Engine.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum UIFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
