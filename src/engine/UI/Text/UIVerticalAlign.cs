namespace Zenthra.Engine.UI;

/// <summary>Vertical placement of a text block in its box.</summary>
public enum UIVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
