using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.Particles;

/// <summary>Draws the particles of the system on the same object, each a round dot or an image of its size.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? system;

    /// <summary>The image each particle shows (a name in the image store), or none for dots.</summary>
    public string? Image { get; set; }

    private DrawContext? own;

    /// <summary>Draws into a space the caller gives (a UI graph's), faded by <paramref name="alpha"/>.</summary>
    public void DrawInto(SKCanvas canvas, Matrix3x2 spaceToCanvas, float alpha)
    {
        own ??= new DrawContext();
        own.SpaceToWindow = spaceToCanvas;
        float opacity = Opacity;
        Opacity = opacity * alpha;
        canvas.Save();
        Draw(canvas, own);
        canvas.Restore();
        Opacity = opacity;
    }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        system ??= GameObject.GetComponent<ParticleSystem>();
        if (system == null || system.ParticleCount == 0)
            return;
        ParticleMain main = system.Main;
        Matrix3x2 toSpace = main.SimulationSpace switch
        {
            ParticleSimulationSpace.World => Matrix3x2.Identity,
            ParticleSimulationSpace.Custom when main.CustomSimulationSpace is { } c =>
                c.WorldMatrix,
            _ => Transform.WorldMatrix,
        };
        context.SetLocal(canvas, toSpace);
        Sprite? sprite = Image == null ? null : GameObject.Runtime.Images.Get(Image);
        SKPaint paint = context.Paint;
        foreach (ParticleSystem.Particle p in system.Particles)
        {
            Color c = p.Color * Color;
            float a = Math.Clamp(c.A * Opacity, 0f, 1f);
            if (a <= 0f)
                continue;
            float half = p.Size * 0.5f;
            SKRect box = SKRect.Create(p.Position.X - half, p.Position.Y - half, p.Size, p.Size);
            if (sprite != null)
            {
                paint.Color = SKColors.White.WithAlpha((byte)(a * 255f + 0.5f));
                paint.ColorFilter = TintFilters.For(c);
                canvas.Save();
                // Images have y down; the space has y up.
                canvas.Translate(0f, 2f * p.Position.Y);
                canvas.Scale(1f, -1f);
                DrawTally.Images++;
                canvas.DrawImage(
                    sprite.Image,
                    SKRect.Create(sprite.Rect.Left, sprite.Rect.Top, sprite.Width, sprite.Height),
                    box,
                    context.Sampling,
                    paint
                );
                canvas.Restore();
                paint.ColorFilter = null;
            }
            else
            {
                paint.ColorFilter = null;
                paint.Color = c.WithAlpha(a).ToSkia();
                DrawTally.Shapes++;
                canvas.DrawOval(box, paint);
            }
        }
    }
}
