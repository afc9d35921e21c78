using System.Numerics;

namespace Zenthra.Battle.Rules.Display;

/// <summary>An effect at the point where hits land on the unit.</summary>
public class UnitHurtEffectSkill : UnitEffectSkill
{
    public override void onPositionChanged()
    {
        if (sa?.parent != null && unit != null)
            sa.xy = unit.getHurtXY(sa.parent, Vector2.Zero);
    }
}
