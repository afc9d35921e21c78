using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Hosting;

/// <summary>Keeps the system's text entry on exactly while an editable text field has the focus, and next to it.</summary>
/// <remarks>Off the rest of the time, so that an input method never swallows the attack keys during play.</remarks>
public sealed class TextFieldFocus(ITextEntry entry)
{
    private UITextInput? followed;
    private SKRect area;

    /// <summary>Checks the focus once a frame; allocates nothing.</summary>
    public void Update()
    {
        UITextInput? field = UIRoot.Instance?.Focus as UITextInput;
        if (field is null || !field.Editable || field.IsDisposed)
        {
            if (followed is null)
                return;
            followed = null;
            entry.Stop();
            return;
        }
        SKRect bounds = field.GlobalBounds;
        if (field == followed && bounds == area)
            return;
        followed = field;
        area = bounds;
        entry.Start(bounds);
    }
}
