using System;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Foes;

/// <summary>
/// The road is open and a hero who keeps lunging one way outruns every walker. A foe left farther behind than a few
/// steps past the edge of the view is set down just beyond that edge on its own side, still out of sight, so that it
/// walks back on screen within moments of the hero stopping, from the side it was left on.
/// </summary>
public static class FoeStraggler
{
    /// <summary>How far past the edge of the view a foe may fall behind.</summary>
    public const float Margin = 4f;

    /// <summary>
    /// The farthest a foe may stop from the hero, by the reach of the rule that tells whether a foe is near its target,
    /// and still show all of itself in the view around him; no limit when the view is not known.
    /// </summary>
    public static float reachInSight(Foe foe, Hero hero)
    {
        float view = foe.battleObject?.mainNode?.measureScreenRangeInBattle() ?? 0f;
        if (view <= 0f || !foe.nodeExist || !hero.nodeExist)
            return float.MaxValue;
        return Math.Max(view * 0.5f - foe.node!.width - hero.node!.width * 0.5f, 0.1f);
    }

    /// <summary>Brings the foe back to the edge of the view when it has fallen too far behind; true when it did.</summary>
    public static bool pullBack(Foe foe, Hero? hero)
    {
        if (hero == null || !hero.nodeExist || !foe.nodeExist)
            return false;
        float view = Math.Max(
            FoeLayers.foeLayer(foe)?.width ?? 0f,
            foe.battleObject?.mainNode?.measureScreenRangeInBattle() ?? 0f
        );
        float edge = view * 0.5f + foe.node!.width * 0.5f;
        float gap = foe.node.x - hero.node!.x;
        if (Math.Abs(gap) <= edge + Margin)
            return false;
        foe.setMoveX(hero.node.x + (gap < 0f ? -edge : edge));
        return true;
    }
}
