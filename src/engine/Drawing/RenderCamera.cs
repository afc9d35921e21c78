using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Drawing;

/// <summary>How an offscreen camera starts each picture.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>Something on a camera's object that reworks each picture it takes (a full-screen effect).</summary>
public interface IImageEffect
{
    /// <summary>Turns <paramref name="source"/> into <paramref name="destination"/>.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}

/// <summary>
/// An orthographic camera that draws the world's renderers of some engine layers into a picture of its own, centred
/// on its object's position, once a frame after the late update while enabled.
/// </summary>
public sealed class RenderCamera : Component
{
    private readonly List<IImageEffect> effects = new();
    private readonly List<Component> found = new();

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public bool Orthographic { get; set; } = true;

    /// <summary>Width over height of the view; the picture's own when 0.</summary>
    public float Aspect { get; set; }

    public int Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Bit n set draws engine layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public float NearClipPlane { get; set; } = -30f;

    public float FarClipPlane { get; set; } = 30f;

    /// <summary>How many pictures it has taken.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Draws the picture now.</summary>
    public void Render()
    {
        RenderTexture? target = TargetTexture;
        if (target == null || IsDestroyed)
            return;
        found.Clear();
        GameObject.GetComponents(found);
        effects.Clear();
        foreach (Component c in found)
            if (c is IImageEffect e && c.IsActiveAndEnabled)
                effects.Add(e);
        RenderTexture canvasTexture =
            effects.Count == 0 ? target : new RenderTexture(target.Width, target.Height);
        try
        {
            SKCanvas canvas = canvasTexture.Canvas;
            canvas.ResetMatrix();
            if (ClearFlags == CameraClearFlags.SolidColor || ClearFlags == CameraClearFlags.Skybox)
                canvas.Clear(BackgroundColor.ToSkia());
            float aspect = Aspect > 0f ? Aspect : (float)target.Width / target.Height;
            float halfH = MathF.Max(OrthographicSize, 1e-4f);
            float halfW = halfH * aspect;
            Vector2 at = Transform.Position;
            Matrix3x2 view =
                Matrix3x2.CreateTranslation(-at)
                * Matrix3x2.CreateScale(target.Width / (2f * halfW), -target.Height / (2f * halfH))
                * Matrix3x2.CreateTranslation(target.Width * 0.5f, target.Height * 0.5f);
            GameObject.Runtime.Renderers.DrawView(canvas, view, CullingMask);
            canvas.Flush();
            if (effects.Count == 0)
                return;
            RenderTexture from = canvasTexture;
            for (int i = 0; i < effects.Count; i++)
            {
                RenderTexture to =
                    i == effects.Count - 1
                        ? target
                        : new RenderTexture(target.Width, target.Height);
                effects[i].OnRenderImage(from, to);
                if (from != target)
                    from.Dispose();
                from = to;
            }
        }
        finally
        {
            RenderCount++;
        }
    }

    protected internal override void OnEnable() => GameObject.Runtime.LateUpdated += Render;

    protected internal override void OnDisable() => GameObject.Runtime.LateUpdated -= Render;

    protected internal override void OnDestroy() => GameObject.Runtime.LateUpdated -= Render;
}
