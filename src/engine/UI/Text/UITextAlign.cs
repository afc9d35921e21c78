namespace Zenthra.Engine.UI;

/// <summary>Horizontal placement of text lines, or of a list's items.</summary>
public enum UITextAlign
{
    Left,
    Center,
    Right,
}
