using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules;

/// <summary>Short skeleton effects of the health units: made by asset name, placed unsorted at order 0.</summary>
public static class EffectAnimes
{
    public const string UnitEffect = "UnitEffect";
    public const string UnitMiddleEffect = "UnitMiddleEffect";

    /// <summary>A new effect in the parent's given sorting layer, or null when the asset is missing.</summary>
    public static SkeletonAnimation? create(string key, float scale, INode? parent, string zLayer)
    {
        SkeletonAnimation? sa = SkeletonAnimation_Init.getSkeletonAnimationByAsync(
            key,
            scale,
            null
        );
        if (sa == null)
            return null;
        parent?.addChild(sa, zLayer, 0);
        sa.zLayer = zLayer;
        sa.zOrder = 0;
        sa.enableSort = false;
        return sa;
    }

    /// <summary>Plays once, then leaves the scene; an effect without that animation leaves at once.</summary>
    public static void playOnce(SkeletonAnimation sa, string anime)
    {
        if (sa.runRemoveActionByAnimationAsINode(anime, null) <= 0f)
            sa.removeFromParent();
    }

    /// <summary>A one-shot effect at a point of the parent.</summary>
    public static void burst(string key, INode? parent, System.Numerics.Vector2 xy, string anime)
    {
        SkeletonAnimation? sa = create(key, 1f, parent, UnitEffect);
        if (sa == null)
            return;
        sa.xy = xy;
        sa.visible = true;
        playOnce(sa, anime);
    }

    public static void remove(SkeletonAnimation? sa) => sa?.removeFromParent();
}
