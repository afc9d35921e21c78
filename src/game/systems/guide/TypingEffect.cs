using System.Globalization;
using Zenthra.Engine.UI;

namespace Zenthra.Systems.Guide;

/// <summary>
/// Prints a text into a label one letter at a time. A letter is a whole text element, so a surrogate pair or a
/// combining mark never shows half-drawn.
/// </summary>
public sealed class TypingEffect
{
    private readonly UIText _label;
    private readonly string _text;
    private readonly StringInfo _letters;
    private int _shown;

    /// <summary>Starts with every letter hidden.</summary>
    public TypingEffect(UIText label, string text)
    {
        _label = label;
        _text = text;
        _letters = new StringInfo(text);
        _label.Text = "";
    }

    public int letterCount => _letters.LengthInTextElements;

    public int shownCount => _shown;

    public bool isDone => _shown >= letterCount;

    /// <summary>Shows one more letter; false once every letter stands.</summary>
    public bool printNext()
    {
        if (isDone)
            return false;
        _shown++;
        _label.Text = _shown == letterCount ? _text : _letters.SubstringByTextElements(0, _shown);
        return true;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void cancel()
    {
        _shown = letterCount;
        _label.Text = _text;
    }
}
