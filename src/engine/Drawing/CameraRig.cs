using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Drives the battle camera after every late update: follows a target on x, keeps the ground a third of the way up
/// the view, stays inside an optional x range, blends between two lenses, lets its extensions correct the position
/// after each stage of placing it, and raises <see cref="Moved"/> once the camera has moved (bars and parallax layers
/// follow on it).
/// </summary>
public sealed class CameraRig : Component
{
    private OrthographicCamera? camera;
    private Vector2 lastPosition = new(float.NaN);
    private float lastSize = float.NaN;
    private readonly List<CameraRigExtension> extensions = new();

    // What each stage walks: a copy of the extensions, made again only after one came or went (a copy handed to a
    // walk is never written, so an extension added or removed mid-walk shows from the next stage on, as before).
    private CameraRigExtension[] walked = [];
    private bool walkedStale;
    private Vector2 lastCorrection;

    /// <summary>The followed transform; none keeps the camera's x.</summary>
    public Transform? Target { get; set; }

    /// <summary>World y of the ground line.</summary>
    public float GroundY { get; set; }

    /// <summary>Where the ground sits in the view, from the bottom: a third by default.</summary>
    public float GroundFraction { get; set; } = 1f / 3f;

    public CameraLens LensA { get; set; } = new(13.34f, Vector2.Zero);

    public CameraLens LensB { get; set; } = new(13.34f, Vector2.Zero);

    /// <summary>0 shows lens A, 1 lens B, between blends them.</summary>
    public float Blend { get; set; }

    /// <summary>Scales lens A's size (what <see cref="ResizeTo"/> tweens); 1 by default.</summary>
    public float SizeFactor { get; set; } = 1f;

    /// <summary>When set, the view's left and right edges stay inside this x range.</summary>
    public (float Min, float Max)? ConfineX { get; set; }

    /// <summary>Raised after the camera moved or changed size.</summary>
    public event Action<CameraRig>? Moved;

    public OrthographicCamera Camera => camera ??= GameObject.Runtime.BattleCamera;

    /// <summary>The current blended size.</summary>
    public float Size =>
        LensA.OrthographicSize * SizeFactor
        + (LensB.OrthographicSize - LensA.OrthographicSize * SizeFactor) * Blend;

    /// <summary>
    /// How many times farther out the view is than the lenses frame it: <see cref="SizeFactor"/> while lens A shows,
    /// 1 on lens B, which the factor does not touch.
    /// </summary>
    public float Zoom
    {
        get
        {
            float framed =
                LensA.OrthographicSize + (LensB.OrthographicSize - LensA.OrthographicSize) * Blend;
            return framed > 0f ? Size / framed : 1f;
        }
    }

    /// <summary>Tweens lens A's size to <paramref name="size"/> on unscaled time; the caller picks the ease.</summary>
    public ValueTween<float> ResizeTo(float size, float duration)
    {
        float baseSize = LensA.OrthographicSize;
        return Tweens
            .To(
                () => SizeFactor * baseSize,
                v => SizeFactor = baseSize <= 0f ? 1f : v / baseSize,
                size,
                duration
            )
            .SetUnscaled()
            .SetTarget(this);
    }

    /// <summary>Tweens the blend between lens A (0) and lens B (1).</summary>
    public ValueTween<float> BlendTo(float blend, float duration) =>
        Tweens.To(() => Blend, v => Blend = v, Math.Clamp(blend, 0f, 1f), duration).SetTarget(this);

    /// <summary>Places the camera now (also done after every late update).</summary>
    public void Apply()
    {
        OrthographicCamera cam = Camera;
        float size = Size;
        Vector2 offset = LensA.Offset + (LensB.Offset - LensA.Offset) * Blend;
        float x = Target is null ? cam.Position.X - lastCorrection.X : Target.Position.X + offset.X;
        float y = GroundY + size - 2f * size * GroundFraction + offset.Y;
        cam.OrthographicSize = size;
        if (ConfineX is { } range)
        {
            float half = cam.ViewSize.X * 0.5f;
            x =
                range.Max - range.Min <= 2f * half
                    ? (range.Min + range.Max) * 0.5f
                    : Math.Clamp(x, range.Min + half, range.Max - half);
        }
        Vector2 correction = Vector2.Zero;
        foreach (CameraStage stage in stages)
        foreach (CameraRigExtension extension in Walked())
            if (extension.IsActiveAndEnabled)
                extension.PostPipelineStageCallback(this, stage, ref correction);
        lastCorrection = correction;
        cam.Position = new Vector2(x, y) + correction;
        if (cam.Position == lastPosition && size == lastSize)
            return;
        lastPosition = cam.Position;
        lastSize = size;
        Moved?.Invoke(this);
    }

    // The stages the camera is placed in; an extension that corrects at every stage counts once per stage.
    private static readonly CameraStage[] stages =
    [
        CameraStage.Body,
        CameraStage.Aim,
        CameraStage.Finalize,
    ];

    private CameraRigExtension[] Walked()
    {
        if (walkedStale)
        {
            walked = extensions.ToArray();
            walkedStale = false;
        }
        return walked;
    }

    internal void AddExtension(CameraRigExtension extension)
    {
        if (!extensions.Contains(extension))
        {
            extensions.Add(extension);
            walkedStale = true;
        }
    }

    internal void RemoveExtension(CameraRigExtension extension)
    {
        if (extensions.Remove(extension))
            walkedStale = true;
    }

    protected internal override void OnEnable()
    {
        GameObject.Runtime.LateUpdated += OnLate;
        List<CameraRigExtension> found = new();
        GameObject.GetComponents(found);
        foreach (CameraRigExtension extension in found)
            if (extension.IsActiveAndEnabled)
                AddExtension(extension);
    }

    protected internal override void OnDisable() => GameObject.Runtime.LateUpdated -= OnLate;

    private void OnLate() => Apply();
}
