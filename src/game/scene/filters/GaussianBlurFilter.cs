using System;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Render;

namespace Zenthra.Scene.GameFilter;

/// <summary>
/// Blurs what a UI object paints (a window's capture of the screen behind it): at an eighth of the size, four rounds
/// of a two-pass blur of growing spread, then back up to full size.
/// </summary>
public sealed class GaussianBlurFilter : IUIPaintFilter
{
    public const string BlurShaderName = "Custom/GaussianBlur";

    // The painting-mode request this filter makes of its object.
    private const int requester = 1;

    private const int downsample = 8;
    private const int rounds = 4;

    private UIObject? _target;
    private Material? _blitMaterial;

    private float _blurSize = 1f;

    /// <summary>Base spread of the blur; 0 turns it off.</summary>
    public float blurSize
    {
        get => _blurSize;
        set
        {
            if (_blurSize == value)
                return;
            _blurSize = value;
            // A still picture under the filter is blurred once and kept: a new spread blurs it again.
            _target?.RepaintPainted();
        }
    }

    public Material? blitMaterial => _blitMaterial;

    /// <summary>The spreads used by the last paint, one per round.</summary>
    public float[] lastSpreads { get; } = new float[rounds];

    /// <summary>The size the last paint was blurred at.</summary>
    public SKSizeI lastBlurSize { get; private set; }

    public UIObject? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (value == null)
                return;
            value.EnterPaintingMode(requester);
            value.OnPaint += render;
            if (Shader.Find(BlurShaderName) is { } shader)
                _blitMaterial = new Material(shader);
        }
    }

    public void Update(float dt) { }

    public void Dispose()
    {
        if (_target != null)
        {
            _target.LeavePaintingMode(requester);
            _target.OnPaint -= render;
        }
        _target = null;
        _blitMaterial = null;
    }

    private void render(RenderTexture s)
    {
        if (blurSize == 0f || _blitMaterial == null)
            return;
        int w = s.Width / downsample;
        int h = s.Height / downsample;
        lastBlurSize = new SKSizeI(w, h);
        if (w <= 0 || h <= 0)
            return;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        RenderTexture d = new(w, h);
        using (SKImage source = s.Snapshot())
        {
            d.Canvas.Clear(SKColors.Transparent);
            d.Canvas.DrawImage(source, SKRect.Create(0f, 0f, w, h), sampling);
        }
        for (int i = 0; i < rounds; i++)
        {
            float spread = blurSize + i;
            _blitMaterial.Set("_blurSize", spread);
            lastSpreads[i] = spread;
            RenderTexture e = pass(d, spread, 0f, sampling);
            d.Dispose();
            d = pass(e, 0f, spread, sampling);
            e.Dispose();
        }
        using (SKImage small = d.Snapshot())
        {
            s.Canvas.Clear(SKColors.Transparent);
            s.Canvas.ResetMatrix();
            s.Canvas.DrawImage(small, SKRect.Create(0f, 0f, s.Width, s.Height), sampling);
        }
        d.Dispose();
    }

    // One direction of the blur: the spread along x for the first pass, along y for the second.
    private static RenderTexture pass(
        RenderTexture from,
        float sx,
        float sy,
        SKSamplingOptions sampling
    )
    {
        RenderTexture to = new(from.Width, from.Height);
        to.Canvas.Clear(SKColors.Transparent);
        using SKImage image = from.Snapshot();
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateBlur(sx, sy, SKShaderTileMode.Clamp),
        };
        to.Canvas.DrawImage(image, 0f, 0f, sampling, paint);
        return to;
    }
}
