using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>A text field: styled, outlined, markup-aware text that wraps, grows or shrinks to its box.</summary>
public class UIText : UIObject
{
    private static readonly Dictionary<(string, int, float, float, bool), TextLayout> Shaped =
        new();
    private string text = "";
    private UIAutoSize autoSize = UIAutoSize.None;
    private bool singleLine;
    private bool markup = true;
    private TextLayout? layout;
    private float layoutScale = 1f;
    private bool updatingSize;
    private float maxWidth = float.PositiveInfinity;

    /// <summary>The format; change it through <see cref="SetFormat"/> or the shortcuts so the text re-lays.</summary>
    public UITextFormat Format { get; private set; } = new();

    public override string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            Invalidate();
        }
    }

    /// <summary>Whether [color] and the other tags are read; off shows them as typed.</summary>
    public bool Markup
    {
        get => markup;
        set
        {
            markup = value;
            Invalidate();
        }
    }

    public UIAutoSize AutoSize
    {
        get => autoSize;
        set
        {
            autoSize = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The widest a growing text may get: a text that sizes itself to its line scales its font down to stay within
    /// it. Boxed texts ignore it.
    /// </summary>
    public float MaxWidth
    {
        get => maxWidth;
        set
        {
            maxWidth = value > 0f ? value : float.PositiveInfinity;
            Invalidate();
        }
    }

    public bool SingleLine
    {
        get => singleLine;
        set
        {
            singleLine = value;
            Invalidate();
        }
    }

    public override SKColor Color
    {
        get => Format.Color;
        set
        {
            Format.Color = value;
            Invalidate();
        }
    }

    public float FontSize
    {
        get => Format.Size;
        set
        {
            Format.Size = value;
            Invalidate();
        }
    }

    public UITextAlign Align
    {
        get => Format.Align;
        set
        {
            Format.Align = value;
            Invalidate();
        }
    }

    public UIVerticalAlign VerticalAlign
    {
        get => Format.VerticalAlign;
        set
        {
            Format.VerticalAlign = value;
            Invalidate();
        }
    }

    public void SetFormat(UITextFormat format)
    {
        Format = format.Clone();
        Invalidate();
    }

    /// <summary>Sets an outline of a colour and width in pixels; width 0 removes it.</summary>
    public void SetOutline(SKColor color, float width)
    {
        Format.OutlineColor = color;
        Format.OutlineWidth = width;
        Invalidate();
    }

    /// <summary>The laid-out text's size at the current scale.</summary>
    public float TextWidth => EnsureTextLayout().Width;

    public float TextHeight => EnsureTextLayout().Height;

    /// <summary>The shown text without markup.</summary>
    public string PlainText => markup ? TextMarkup.Plain(DisplayText) : DisplayText;

    /// <summary>What is laid out; a text input shows its prompt or a masked password here.</summary>
    protected virtual string DisplayText => text;

    protected virtual UITextFormat DisplayFormat => Format;

    protected void Invalidate()
    {
        layout = null;
        if (autoSize is UIAutoSize.Both or UIAutoSize.Height)
            EnsureTextLayout();
    }

    protected override void HandleSizeChanged(float oldWidth, float oldHeight)
    {
        if (updatingSize || (autoSize == UIAutoSize.Both && oldWidth == Width))
            return;
        layout = null;
        // A new width re-wraps the text, and a growing box takes the new height at once.
        if (autoSize == UIAutoSize.Height && oldWidth != Width)
            EnsureTextLayout();
    }

    private TextLayout EnsureTextLayout()
    {
        if (layout != null)
            return layout;
        string shown = DisplayText;
        UITextFormat format = DisplayFormat;
        float wrapWidth =
            autoSize == UIAutoSize.Both || singleLine
                ? float.PositiveInfinity
                : MathF.Max(1f, Width);
        layoutScale = 1f;
        layout = Shape(shown, format, wrapWidth, 1f);
        if (autoSize == UIAutoSize.Shrink && shown.Length > 0)
        {
            float fitW = Width / MathF.Max(1f, layout.Width);
            float fitH = Height / MathF.Max(1f, layout.Height);
            float s = MathF.Min(1f, MathF.Min(singleLine ? fitW : 1f, fitH));
            layout = Shrink(shown, format, wrapWidth, layout, s, Width, Height);
        }
        else if (autoSize == UIAutoSize.Both && shown.Length > 0)
        {
            float s = MathF.Min(1f, maxWidth / MathF.Max(1f, layout.Width));
            layout = Shrink(shown, format, wrapWidth, layout, s, maxWidth, float.PositiveInfinity);
        }
        if (autoSize is UIAutoSize.Both or UIAutoSize.Height)
        {
            updatingSize = true;
            SetSize(autoSize == UIAutoSize.Both ? layout.Width : Width, layout.Height);
            updatingSize = false;
        }
        return layout;
    }

    // Shrinks by steps from the first guess until the text fits the box, but never below the smallest readable size.
    private TextLayout Shrink(
        string shown,
        UITextFormat format,
        float wrapWidth,
        TextLayout first,
        float s,
        float maxW,
        float maxH
    )
    {
        float floor = MathF.Min(1f, 36f / MathF.Max(1f, format.Size));
        TextLayout l = first;
        while (s < 1f && (l.Width > maxW + 0.5f || l.Height > maxH + 0.5f))
        {
            s = MathF.Max(floor, s);
            layoutScale = s;
            l = Shape(shown, format, wrapWidth, s);
            if (s <= floor || (l.Width <= maxW + 0.5f && l.Height <= maxH + 0.5f))
                break;
            s *= 0.95f;
        }
        return l;
    }

    private TextLayout Shape(string shown, UITextFormat format, float wrapWidth, float scale)
    {
        var key = (shown, format.Signature, wrapWidth, scale, markup);
        // Shared by every engine in the process (tests and tools run several at once on their own threads).
        lock (Shaped)
        {
            if (Shaped.TryGetValue(key, out TextLayout? cached))
                return cached;
        }
        TextLayout built = TextLayout.Build(
            TextMarkup.Parse(shown, markup),
            format,
            wrapWidth,
            scale
        );
        lock (Shaped)
        {
            if (Shaped.Count > 2000)
                Shaped.Clear();
            Shaped[key] = built;
        }
        return built;
    }

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        TextLayout l = EnsureTextLayout();
        bool clip = autoSize is UIAutoSize.None;
        if (clip)
        {
            canvas.Save();
            float pad = Format.OutlineWidth + 2f;
            canvas.ClipRect(new SKRect(-pad, -pad, Width + pad, Height + pad));
        }
        l.Draw(
            canvas,
            new SKRect(0, 0, Width, Height),
            DisplayFormat,
            layoutScale,
            alpha,
            isGrayed
        );
        DrawDecoration(canvas, l, alpha, isGrayed);
        if (clip)
            canvas.Restore();
    }

    /// <summary>What a kind adds over its text (an input's caret).</summary>
    protected virtual void DrawDecoration(SKCanvas canvas, float alpha, bool isGrayed) { }

    private void DrawDecoration(SKCanvas canvas, TextLayout l, float alpha, bool isGrayed)
    {
        lastLayout = l;
        DrawDecoration(canvas, alpha, isGrayed);
    }

    private TextLayout? lastLayout;

    /// <summary>The end of the text in local space: where a caret stands.</summary>
    protected SKPoint TextEnd(out float lineHeight)
    {
        TextLayout l = lastLayout ?? EnsureTextLayout();
        TextLayout.Line last = l.Lines[^1];
        lineHeight = last.Height;
        float top = Format.VerticalAlign switch
        {
            UIVerticalAlign.Middle => (Height - l.Height) / 2f,
            UIVerticalAlign.Bottom => Height - l.Height,
            _ => 0f,
        };
        float left = last.Align switch
        {
            UITextAlign.Center => (Width - last.Width) / 2f,
            UITextAlign.Right => Width - last.Width,
            _ => 0f,
        };
        return new SKPoint(left + last.Width, top + last.Top);
    }

    internal string? LinkAt(SKPoint local) =>
        EnsureTextLayout().LinkAt(local, new SKRect(0, 0, Width, Height), DisplayFormat);
}
