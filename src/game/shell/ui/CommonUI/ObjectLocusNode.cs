using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;

namespace Zenthra.UI.CommonUI;

/// <summary>
/// One flight path: a skeleton drawn for an 1800-pixel climb, turned and scaled to span from start to end; the
/// item's picture follows its bone "locus1" every frame.
/// </summary>
public partial class ObjectLocusNode
{
    public const string DefaultLocus = "locus1";
    public const string LocusBone = "locus1";
    public const float PathLength = 1800f;

    private SkeletonRenderer? _locusSa;

    public ObjectNode? obj { get; set; }
    public bool isDone { get; set; }
    public float delay { get; private set; }
    public float currentDelay { get; set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        _locusSa = SkeletonGraph.host(graph, DefaultLocus, 1f);
    }

    /// <summary>Starts the flight; its length in seconds, the clip's and two frames more.</summary>
    public float Reload(Vector2 startPos, Vector2 endPos, string animationName, string? locusName)
    {
        _locusSa = SkeletonGraph.host(graph, locusName ?? DefaultLocus, 1f);
        currentDelay = 0;
        isDone = false;
        Vector2 d = endPos - startPos;
        float length = d.Length();
        float a =
            length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(d.Y / length, -1f, 1f)) * 180f / MathF.PI;
        Rotation = d.X > 0 ? 180f - a : -(180f - a);
        float scale = length / PathLength;
        SetScale(scale, scale);
        SetPosition(startPos.X, startPos.Y);
        float clip = _locusSa?.Play(animationName, false) ?? 0f;
        delay = clip + 2f * Time.UnscaledDeltaTime;
        return delay;
    }

    /// <summary>Moves the picture to where the bone is now, in the picture's layer.</summary>
    public void follow()
    {
        if (_locusSa == null || obj?.Parent is not UIObject layer)
            return;
        SKPoint root = SkeletonGraph.boneInRoot(graph, _locusSa, LocusBone, 1f);
        SKPoint local = layer.GlobalToLocal(root);
        obj.SetPosition(local.X, local.Y);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        SkeletonGraph.release(graph);
        _locusSa = null;
        base.Dispose();
    }
}
