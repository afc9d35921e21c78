namespace Zenthra.Engine.UI;

/// <summary>How a text field's box follows its text.</summary>
public enum UIAutoSize
{
    /// <summary>The box stays; text that does not fit is cut.</summary>
    None,

    /// <summary>Width and height grow and shrink to the text; lines break only at line breaks.</summary>
    Both,

    /// <summary>The width stays, lines wrap and the height follows.</summary>
    Height,

    /// <summary>The box stays and the font shrinks until the text fits.</summary>
    Shrink,
}
