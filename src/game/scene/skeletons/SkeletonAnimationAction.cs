using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;

namespace Zenthra.Scene.Skeletons;

/// <summary>Sequences and skeleton fades aimed at skeletal-animation nodes.</summary>
public static class SkeletonAnimationAction
{
    /// <summary>A new empty sequence aimed at the node; with <paramref name="setUpdate"/> it ignores the game's time scale.</summary>
    public static Sequence createSequence(SkeletonAnimation node, bool setUpdate) =>
        Tweens.Sequence().SetTarget(node).SetUnscaled(setUpdate);

    /// <summary>
    /// Fades the skeleton's alpha on unscaled time, aimed at the given target, else the node's graph, else the node.
    /// </summary>
    public static ValueTween<float> fadeSaTo(
        SkeletonAnimation node,
        float endValue,
        float duration,
        object? target = null
    ) =>
        Tweens
            .To(
                () => node.skeleton?.Color.A ?? 0f,
                a =>
                {
                    Skeleton? s = node.skeleton;
                    if (s != null)
                        s.Color = s.Color.WithAlpha(a);
                },
                endValue,
                duration
            )
            .SetUnscaled()
            .SetTarget(target ?? (object?)node.graph ?? node);
}
