using System;
using System.Globalization;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>An editable text: focused by a tap, fed by the host's text entry (any script, composed text included).</summary>
public class UITextInput : UIText
{
    private UIEvent? onChanged;
    private UIEvent? onSubmit;
    private UIEvent? onLimit;
    private UITextFormat? promptFormat;

    public UITextInput()
    {
        Markup = false;
        SingleLine = true;
    }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Prompt { get; set; } = "";

    /// <summary>0 allows any length; counted in characters as read, not in bytes.</summary>
    public int MaxLength { get; set; }

    public bool Password { get; set; }

    public bool Editable { get; set; } = true;

    public bool Focused => UIRoot.Instance?.Focus == this;

    /// <summary>Raised after every change of the text by typing.</summary>
    public UIEvent OnChanged => onChanged ??= new UIEvent();

    /// <summary>Raised by the Enter key.</summary>
    public UIEvent OnSubmit => onSubmit ??= new UIEvent();

    /// <summary>Raised when typing met the length limit and what went past it was dropped.</summary>
    public UIEvent OnLimit => onLimit ??= new UIEvent();

    /// <summary>Text the input method is still composing: shown after the text, not yet part of it.</summary>
    public string Composition { get; private set; } = "";

    protected override string DisplayText =>
        Text.Length == 0 && Composition.Length == 0 && !Focused ? Prompt
        : Password ? new string('•', new StringInfo(Text).LengthInTextElements)
        : Text + Composition;

    /// <summary>Shows what the input method composes; committed text replaces it.</summary>
    public void SetComposition(string composing)
    {
        if (!Editable || Composition == composing)
            return;
        Composition = composing ?? "";
        Invalidate();
    }

    protected override UITextFormat DisplayFormat
    {
        get
        {
            if (Text.Length > 0 || Focused)
                return Format;
            promptFormat ??= Format.Clone();
            promptFormat.Color = Format.Color.WithAlpha(0x80);
            return promptFormat;
        }
    }

    /// <summary>Types text at the end, cut to the length limit.</summary>
    public void InsertText(string typed)
    {
        if (!Editable || string.IsNullOrEmpty(typed))
            return;
        Composition = "";
        string next = Text + typed.Replace("\r", "").Replace("\n", SingleLine ? "" : "\n");
        if (MaxLength > 0)
        {
            var info = new StringInfo(next);
            if (info.LengthInTextElements > MaxLength)
            {
                next = info.SubstringByTextElements(0, MaxLength);
                onLimit?.Invoke(UIRoot.Context(this));
            }
        }
        if (next == Text)
            return;
        Text = next;
        onChanged?.Invoke(UIRoot.Context(this));
    }

    /// <summary>Deletes the last character as the reader sees it (a surrogate pair or a combined mark goes whole).</summary>
    public void DeleteBackward()
    {
        if (!Editable || Text.Length == 0)
            return;
        var info = new StringInfo(Text);
        Text =
            info.LengthInTextElements <= 1
                ? ""
                : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        onChanged?.Invoke(UIRoot.Context(this));
    }

    public void Submit() => onSubmit?.Invoke(UIRoot.Context(this));

    protected internal override void HandleTouch(UITouchPhase phase, UIEventContext context)
    {
        if (phase == UITouchPhase.Begin && Editable)
        {
            Root?.SetFocus(this);
            promptFormat = null;
            Invalidate();
        }
    }

    internal void FocusChanged() => Invalidate();

    protected override void DrawDecoration(SKCanvas canvas, float alpha, bool isGrayed)
    {
        if (!Focused)
            return;
        // The caret blinks twice a second on real time, so a paused game still shows it.
        if ((Environment.TickCount64 / 500) % 2 == 1)
            return;
        SKPoint end =
            Text.Length == 0
                ? new SKPoint(Align == UITextAlign.Center ? Width / 2f : 0f, 0f)
                : TextEnd(out _);
        float h = Format.Size * 1.1f;
        float top = Format.VerticalAlign == UIVerticalAlign.Middle ? (Height - h) / 2f : end.Y;
        using SKPaint caret = UIPaint.Fill(Format.Color, alpha, isGrayed);
        DrawTally.Shapes++;
        canvas.DrawRect(SKRect.Create(end.X + 2f, top, 3f, h), caret);
    }
}
