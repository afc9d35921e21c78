/*
 * Switches an attack share on and off as the battle moves between stages with and without a boss.
 * Both the stage event and the start of the talent go through changeStageEvent, which compares the
 * new stage with isEffect and touches the property only when the two differ.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>Attack + count while the battle's current stage has a boss.</summary>
public class TalentSkillByBossStageAttack : TalentSkillByPropertyBase
{
    /// <summary>
    /// True while the share is held; it must change together with addProperty and removeProperty.
    /// </summary>
    public bool isEffect;

    public override string? propertyType => "attack";

    public override double propertyValue => count;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (battleObject == null)
            return;
        battleObject.changeStageEvent += changeStageEvent;
        // The stage already running is passed in by hand, so the talent need not wait for the next
        // change.
        if (battleObject.stageIns != null)
            changeStageEvent(battleObject.stageIns);
    }

    public override void stop(bool dispose)
    {
        // Only a share still held has to be taken back.
        if (isEffect)
        {
            isEffect = false;
            removeProperty();
        }
        if (battleObject != null)
            battleObject.changeStageEvent -= changeStageEvent;
        base.stop(dispose);
    }

    private void changeStageEvent(IStageIns? stage)
    {
        // A missing stage is no news: the share stays as it was.
        if (hero == null || stage == null)
            return;
        // A stage of another type counts as one without a boss.
        bool boss = stage is StageIns { hasBoss: true };
        if (boss == isEffect)
            return;
        isEffect = boss;
        if (boss)
            addProperty();
        else
            removeProperty();
    }
}
