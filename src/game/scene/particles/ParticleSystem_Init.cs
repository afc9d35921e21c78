using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Particles;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Objects;

namespace Zenthra.Scene.Particles;

/// <summary>Shows particle effects inside UI graphs and starts or stops them.</summary>
public static class ParticleSystem_Init
{
    /// <summary>
    /// Shows the named effect in a graph (a new one when none is given), its pixel-made sizes scaled by a hundredth
    /// of <paramref name="scale"/> into units the graph draws at a hundred pixels each.
    /// </summary>
    public static UIGraph getParticleSystemGGraph(string key, UIGraph? graph, float scale)
    {
        graph ??= new UIGraph();
        ParticleEffect? effect = EngineRuntime.Current.Assets.Load<ParticleEffect>(key);
        if (effect == null)
            return graph;
        GameObject instance = effect.Instantiate();
        instance
            .GetComponent<ParticleSystem>()
            ?.Scale(BattleUtilsConvert.toUnitsPerPixel(scale), true);
        graph.SetNativeObject(new ParticleGraph(instance));
        return graph;
    }

    /// <summary>As <see cref="getParticleSystemGGraph"/>, with particles already out moving along with the target.</summary>
    public static UIGraph getParticleSystemGGraphSetSpace(
        string key,
        UIObject target,
        UIGraph? graph,
        float scale
    )
    {
        UIGraph g = getParticleSystemGGraph(key, graph, scale);
        if (g.NativeObject is ParticleGraph shown)
            shown.follow = target;
        return g;
    }

    public static ParticleSystem? getParticleSystem(UIGraph gGraph) =>
        (gGraph.NativeObject as ParticleGraph)?.shown.GetComponent<ParticleSystem>();

    public static void playParticleSystem(UIGraph gGraph) => getParticleSystem(gGraph)?.Play(true);

    public static void stopParticleSystem(UIGraph gGraph) => getParticleSystem(gGraph)?.Stop(true);
}

/// <summary>Draws a particle effect's systems in a graph's space: a unit is a hundred pixels, y up.</summary>
public sealed class ParticleGraph : IUIDrawable
{
    private SKPoint? lastFollowed;

    public ParticleGraph(GameObject shown)
    {
        this.shown = shown;
        foreach (ParticleSystemRenderer r in renderers())
            r.Visible = false;
    }

    public GameObject shown { get; }

    /// <summary>When set, particles already out move with this object, as seen from the graph.</summary>
    public UIObject? follow;

    private System.Collections.Generic.List<ParticleSystemRenderer> renderers()
    {
        var all = new System.Collections.Generic.List<ParticleSystemRenderer>();
        foreach (
            ParticleSystem s in shown.GetComponent<ParticleSystem>()?.GetSystemsInChildren() ?? []
        )
            if (s.GameObject.GetComponent<ParticleSystemRenderer>() is { } r)
                all.Add(r);
        return all;
    }

    public void Draw(SKCanvas canvas, float alpha)
    {
        if (shown.IsDestroyed)
            return;
        if (follow is { IsDisposed: false } f)
        {
            SKPoint at = f.LocalToGlobal(0f, 0f);
            if (lastFollowed is { } before)
                shift(new Vector2(at.X - before.X, -(at.Y - before.Y)) / 100f);
            lastFollowed = at;
        }
        SKMatrix m = canvas.TotalMatrix;
        Matrix3x2 toGraph =
            Matrix3x2.CreateScale(100f, -100f)
            * new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        foreach (ParticleSystemRenderer r in renderers())
            r.DrawInto(canvas, toGraph, alpha);
        canvas.SetMatrix(in m);
    }

    private void shift(Vector2 by)
    {
        if (by == Vector2.Zero)
            return;
        foreach (
            ParticleSystem s in shown.GetComponent<ParticleSystem>()?.GetSystemsInChildren() ?? []
        )
            s.Offset(by);
    }

    public void Release()
    {
        if (!shown.IsDestroyed)
            GameObject.Destroy(shown);
    }
}
