namespace Zenthra.Battle.Rules.Display;

/// <summary>The spark of an electric hit at the unit's feet, played once.</summary>
public class UnitElecHurtSkill : UnitEffectSkill
{
    public override string effectKey => "eft_skill_32";

    public override string effectAni => "skill1";

    public override bool loop => false;

    public override bool follow => false;

    public override void onPositionChanged()
    {
        if (effectNode?.parent is { } layer && unit?.parent != null)
            effectNode.xy = unit.parent.transformPoint(unit.footCenter, layer);
    }

    public override void enableUpdate(float dt)
    {
        currentDelay += dt;
        if (delay <= currentDelay)
            _normalOver = true;
    }
}
