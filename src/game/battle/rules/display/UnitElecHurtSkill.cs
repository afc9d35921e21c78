/*
 * Places a one-shot spark at the unit's feet and counts its own time up to the inherited delay,
 * then sets _normalOver.
 */
namespace Zenthra.Battle.Rules.Display;

/// <summary>The spark of an electric hit at the unit's feet, played once.</summary>
public class UnitElecHurtSkill : UnitEffectSkill
{
    public const string SparkSheet = "eft_skill_32";
    public const string SparkClip = "skill1";

    public override string effectKey => SparkSheet;

    public override string effectAni => SparkClip;

    public override bool loop => false;

    public override bool follow => false;

    public override void onPositionChanged()
    {
        // footCenter is read in the space of the unit's parent, so it is converted to the effect's
        // layer; if either parent is missing, the position stays as it was.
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
