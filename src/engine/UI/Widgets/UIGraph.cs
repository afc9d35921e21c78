/*
 * Paints one shape inside its own box, fill first and outline second, with a hosted drawable on
 * top, and answers touches by that shape. Shape, colours, LineSize and CornerRadius are read on
 * each draw, so they can be set in any order; DrawRect sets them together with the size, except
 * CornerRadius. The graph owns the hosted drawable: replacing it, clearing it or disposing of the
 * graph's content releases it.
 */
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>A drawn shape, a touch area, or the host of an engine drawable such as a skeleton.</summary>
public class UIGraph : UIObject
{
    private IUIDrawable? native;

    public UIGraphShape Shape { get; set; } = UIGraphShape.Empty;

    public SKColor FillColor { get; set; } = SKColors.White;

    public float LineSize { get; set; }

    public SKColor LineColor { get; set; } = SKColors.Black;

    /// <summary>Rounds a rectangle's corners.</summary>
    public float CornerRadius { get; set; }

    public override SKColor Color
    {
        get => FillColor;
        set => FillColor = value;
    }

    /// <summary>The hosted drawable, or null.</summary>
    public IUIDrawable? NativeObject => native;

    /// <summary>Hosts a drawable; the one held before is released. Null clears.</summary>
    public void SetNativeObject(IUIDrawable? drawable)
    {
        // Setting the drawable already held must not release it, since it stays in use.
        if (native == drawable)
            return;
        native?.Release();
        native = drawable;
    }

    public void DrawRect(
        float width,
        float height,
        float lineSize,
        SKColor lineColor,
        SKColor fillColor
    )
    {
        SetSize(width, height);
        Shape = UIGraphShape.Rect;
        LineSize = lineSize;
        LineColor = lineColor;
        FillColor = fillColor;
    }

    // A plain rectangle of colour, which a kept backdrop above it can draw again as it was.
    private bool PlainFill =>
        Shape == UIGraphShape.Rect && CornerRadius <= 0f && LineSize <= 0f && native == null;

    /// <summary>
    /// True for a plain fill, or when neither a fill, an outline nor a hosted drawable would show.
    /// A fully transparent fill with LineSize 2 gives false, because the outline is still drawn.
    /// </summary>
    private protected override bool DrawsOnlyChildren =>
        PlainFill
        || (
            native == null
            && (Shape == UIGraphShape.Empty || (FillColor.Alpha == 0 && LineSize <= 0f))
        );

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        var box = new SKRect(0, 0, Width, Height);
        if (Shape != UIGraphShape.Empty && FillColor.Alpha > 0)
        {
            SKPaint fill = UIPaint.SharedFill(FillColor, alpha, isGrayed);
            if (PlainFill)
                Zenthra.Engine.Drawing.BlankCanvas.Filled(canvas, box, fill.Color, isGrayed);
            DrawShape(canvas, box, fill);
        }
        if (Shape != UIGraphShape.Empty && LineSize > 0f)
        {
            SKPaint line = UIPaint.SharedStroke(LineColor, LineSize, alpha, isGrayed);
            // A stroke is centred on its path, so half its width is taken off each side to keep it
            // inside the box: a line of 4 on a 100 by 50 box runs from 2, 2 to 98, 48.
            float inset = LineSize / 2f;
            DrawShape(canvas, new SKRect(inset, inset, Width - inset, Height - inset), line);
        }
        native?.Draw(canvas, alpha);
    }

    private void DrawShape(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        DrawTally.Shapes++;
        if (Shape == UIGraphShape.Ellipse)
            canvas.DrawOval(box, paint);
        else if (CornerRadius > 0f)
            canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
        else
            canvas.DrawRect(box, paint);
    }

    protected override UIObject? HitTestLocal(SKPoint local)
    {
        if (!ContainsLocal(local))
            return null;
        if (Shape != UIGraphShape.Ellipse)
            return this;
        // Dividing by the half axes turns the ellipse into a unit circle. In a 100 by 50 box the
        // point 90, 45 gives 0.8 and 0.8, whose squares sum to 1.28, so it misses although it is
        // inside the box.
        float dx = (local.X - Width / 2f) / (Width / 2f);
        float dy = (local.Y - Height / 2f) / (Height / 2f);
        return dx * dx + dy * dy <= 1f ? this : null;
    }

    protected override void DisposeContent() => SetNativeObject(null);
}
