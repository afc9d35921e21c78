namespace Zenthra.Engine.UI;

/// <summary>Horizontal placement of text lines.</summary>
public enum UITextAlign
{
    Left,
    Center,
    Right,
}
