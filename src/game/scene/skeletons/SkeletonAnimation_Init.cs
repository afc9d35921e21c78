using System;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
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
}
