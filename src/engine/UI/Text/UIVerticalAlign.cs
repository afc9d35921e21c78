namespace Zenthra.Engine.UI;

/// <summary>Vertical placement of a text block in its box, or of a list's items.</summary>
public enum UIVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
