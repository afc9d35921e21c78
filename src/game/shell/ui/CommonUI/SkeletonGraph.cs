using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;

namespace Zenthra.UI.CommonUI;

/// <summary>Puts a named skeleton into a UI graph and reads its bones in UI coordinates.</summary>
internal static class SkeletonGraph
{
    public static SkeletonRenderer? host(UIGraph graph, string name, float scale)
    {
        release(graph);
        SkeletonRenderer? renderer = EngineRuntime.Current.Skeletons.Create(name);
        if (renderer != null)
            graph.SetNativeObject(new UISkeleton(renderer, scale));
        return renderer;
    }

    public static void release(UIGraph graph)
    {
        if (graph.NativeObject is UISkeleton skeleton)
            skeleton.Release();
        graph.SetNativeObject(null);
    }

    /// <summary>A bone's place in root coordinates: skeleton units are a hundred UI pixels, y up.</summary>
    public static SKPoint boneInRoot(
        UIGraph graph,
        SkeletonRenderer renderer,
        string bone,
        float scale
    )
    {
        Vector2 p = renderer.GetBoneWorldPosition(bone) - renderer.Transform.Position;
        return graph.LocalToRoot(new SKPoint(p.X * 100f * scale, -p.Y * 100f * scale));
    }
}
