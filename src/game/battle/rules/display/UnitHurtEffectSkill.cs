using System.Numerics;

namespace Zenthra.Battle.Rules.Display;

/// <summary>An effect at the point where hits land on the unit.</summary>
public class UnitHurtEffectSkill : UnitEffectSkill
{
    public override void onPositionChanged()
    {
        if (effectNode?.parent is { } layer && unit != null)
            effectNode.xy = unit.getHurtXY(layer, Vector2.Zero);
    }
}
