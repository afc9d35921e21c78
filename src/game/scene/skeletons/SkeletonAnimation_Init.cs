using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Objects;

namespace Zenthra.Scene.Skeletons;

/// <summary>Makes skeletal-animation nodes by name, one pool template per name.</summary>
public static class SkeletonAnimation_Init
{
    private const int preallocated = 5;

    /// <summary>A node from the pool bin of that name, made from the data on first use; none without data.</summary>
    public static SkeletonAnimation? getSkeletonAnimation(SkeletonData? skeletonData, string key) =>
        getSkeletonAnimation<SkeletonAnimation>(skeletonData, key);

    public static T? getSkeletonAnimation<T>(SkeletonData? skeletonData, string key)
        where T : SkeletonAnimation, new()
    {
        if (skeletonData == null)
            return null;
        RecyclingPool pool = EngineRuntime.Current.Pool;
        if (!pool.HasBin(key))
        {
            GameObject template = new(key);
            template.AddComponent<SkeletonRenderer>().Initialize(skeletonData);
            template.AddComponent<T>();
            template.KeepAcrossScenes();
            pool.AddBin(template, preallocated, cull: true);
        }
        GameObject? instance = pool.Spawn(key, Vector2.Zero);
        if (instance == null)
            return null;
        instance.Transform.LocalRotation = 0f;
        return instance.GetComponent<T>();
    }

    /// <summary>A battle node at <paramref name="scale"/> times the art's size, on the game's clock.</summary>
    public static SkeletonAnimation? getSkeletonAnimation(string key, float scale)
    {
        SkeletonData? data = EngineRuntime.Current.Skeletons.GetData(
            key,
            BattleUtilsConvert.toUnitsPerPixel(scale)
        );
        SkeletonAnimation? node = getSkeletonAnimation(data, key);
        if (node == null)
            return null;
        node.unscaledTime = false;
        if (node.skeleton != null)
            node.skeleton.Color = Color.White;
        node.timeScale = 1f;
        return node;
    }

    /// <summary>Completes, callback included, before it returns.</summary>
    public static SkeletonAnimation? getSkeletonAnimationByAsync(
        string key,
        float scale,
        Action<SkeletonAnimation?>? callback
    )
    {
        SkeletonAnimation? node = getSkeletonAnimation(key, scale);
        callback?.Invoke(node);
        return node;
    }

    // Skeletons shown in windows are built at a hundredth of a unit per pixel; the graph's scale sizes them.
    private const float graphUnitsPerPixel = 0.01f;

    /// <summary>
    /// Shows the named skeleton inside a UI graph (a new one when none is given), at <paramref name="scale"/> times its
    /// art size in UI pixels, on real time; the graph's earlier skeleton node goes back to its pool.
    /// </summary>
    public static SkeletonAnimation? getSkeletonAnimationGGraph(
        string key,
        UIGraph? graph,
        float scale
    )
    {
        graph ??= new UIGraph();
        SkeletonData? data = EngineRuntime.Current.Skeletons.GetData(key, graphUnitsPerPixel);
        SkeletonAnimation? node = getSkeletonAnimation(data, key);
        if (node == null)
            return null;
        SaWrapper wrapper;
        if (graph.NativeObject is SaWrapper { IsDisposed: false } held)
        {
            wrapper = held;
            wrapper.updateWrapTarget(node.go);
        }
        else
        {
            wrapper = new SaWrapper(node.go);
            graph.SetNativeObject(wrapper);
        }
        wrapper.sa = node;
        if (node.skeleton != null)
            node.skeleton.Color = Color.White;
        node.graph = graph;
        node.timeScale = 1f;
        node.wrapper = wrapper;
        float pixels = BattleUtilsConvert.toPixelsPerUnit(scale);
        graph.SetScale(pixels, pixels);
        node.unscaledTime = true;
        return node;
    }

    /// <summary>Completes, callback included, before it returns; the callback gets the node.</summary>
    public static SkeletonAnimation? getSkeletonAnimationGraphByAsync(
        string key,
        UIGraph? graph,
        float scale,
        Action<SkeletonAnimation?>? callback
    )
    {
        SkeletonAnimation? node = getSkeletonAnimationGGraph(key, graph, scale);
        callback?.Invoke(node);
        return node;
    }

    /// <summary>Puts each slot's named attachment in place; an empty name empties the slot.</summary>
    public static void updateSlot(
        SkeletonAnimation sa,
        IEnumerable<KeyValuePair<string, string>> slots
    )
    {
        foreach ((string slot, string attachment) in slots)
            sa.setAttachment(slot, string.IsNullOrEmpty(attachment) ? null : attachment);
    }
}
