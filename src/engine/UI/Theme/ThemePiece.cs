using System;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>A theme picture drawn in code at any size: panels, frames, buttons, bars, icons.</summary>
public sealed class ThemePiece : UIPicture
{
    private readonly Action<SKCanvas, SKRect, UIPictureState> draw;
    private readonly SKSize natural;

    public ThemePiece(SKSize natural, Action<SKCanvas, SKRect, UIPictureState> draw)
    {
        this.natural = natural;
        this.draw = draw;
    }

    public override SKSize NaturalSize => natural;

    public override void Draw(
        SKCanvas canvas,
        SKRect rect,
        float alpha,
        bool grayed,
        UIPictureState state
    )
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        bool layered = alpha < 1f || grayed;
        if (layered)
        {
            using SKPaint layer = UIPaint.Image(alpha, grayed);
            canvas.SaveLayer(layer);
        }
        draw(canvas, rect, state);
        if (layered)
            canvas.Restore();
    }
}
