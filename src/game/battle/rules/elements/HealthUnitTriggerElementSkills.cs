using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Rules.Elements;

/// <summary>Poison on the unit that was hit.</summary>
public class HealthUnitTriggerElementDotSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "dot";

    public override bool checkTriggerEffect(ElementParameters record) => rollRate(record);

    public override void triggerEffect(ElementParameters record)
    {
        record.targetUnit!.triggerDotSkill(record);
        GameSoundManager.playSFX("中毒音效", 1f);
    }
}

/// <summary>A chain-lightning bullet from the hero; it has at most one of its own at a time.</summary>
public class HealthUnitTriggerElementElecSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "electric";

    public override bool checkTriggerEffect(ElementParameters record) => rollRate(record);

    public override void triggerEffect(ElementParameters record)
    {
        if (unit is not Hero hero || hero.group != UnitGroup.Hero || unitMgr == null)
            return;
        foreach (Unit bullet in unitMgr.activeHeroBullets)
            if (bullet is ElecBullet && bullet.sourceUnit == hero)
                return;
        hero.createElecBullet(record);
        GameSoundManager.playSFX("电流音效", 1f);
    }
}

/// <summary>Freezes the unit that was hit, for the row's time plus the hitter's bonus.</summary>
public class HealthUnitTriggerElementFreezeSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "freeze";

    public override bool checkTriggerEffect(ElementParameters record) => rollRate(record);

    public override void triggerEffect(ElementParameters record)
    {
        float time = record.con!.effectTime + (healthUnit?.freezeEffectTime ?? 0f);
        if (record.targetUnit!.enterFreezeState(record, time))
            GameSoundManager.playSFX("冰冻音效", 1f);
    }
}

/// <summary>Adds qtsign stacks to the hitter itself.</summary>
public class HealthUnitTriggerElementQtsignSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "qtsign";

    public override void triggerEffect(ElementParameters record) =>
        unit?.startQtsignCountAction?.Invoke(record.con!);
}

/// <summary>Knocks the unit that was hit away from the hitter's facing and hits it.</summary>
public class HealthUnitTriggerElementRepulseSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "repulse";

    public override void triggerEffect(ElementParameters record)
    {
        ElementConfig con = record.con!;
        HealthUnit target = record.targetUnit!;
        if (!rollProbability(con) || healthUnit == null)
            return;
        float facing = healthUnit.nodeExist ? healthUnit.node!.scaleX : 1f;
        target.startRepulseAction?.Invoke((double)facing * con.range);
        healthUnit.triggerElementHurt(
            UnitHurtType.Repulse,
            target,
            con,
            record.hurtSource,
            true,
            0f
        );
    }
}

/// <summary>Stuns the unit that was hit.</summary>
public class HealthUnitTriggerElementStunSkill : HealthUnitTriggerElementBaseSkill
{
    public override string? elementType => "stun";

    public override void triggerEffect(ElementParameters record) =>
        record.targetUnit!.enterStunState(record.con!.effectTime);
}

/// <summary>Heals the hitter by a share of its maximum health, on the kinds of unit and hits the row names.</summary>
public class HealthUnitTriggerElementVampireSkill : HealthUnitTriggerElementBaseSkill
{
    private const string KillOnly = "kill";

    public override string? elementType => "vampire";

    public override void triggerEffect(ElementParameters record)
    {
        ElementConfig con = record.con!;
        HealthUnit target = record.targetUnit!;
        if (!string.IsNullOrEmpty(con.targetType) && con.targetType != target.targetType)
            return;
        if (con.damageType == KillOnly && target.active)
            return;
        if (rollProbability(con))
            healthUnit?.cureByRate(con.rate, 0);
    }
}
