using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// Base of every skill that runs on the hero: while it runs it keeps the hero, its view node, its battle numbers
/// and its head text at hand.
/// </summary>
public class HeroBaseSkill : HealthUnitBaseSkill
{
    public Hero? hero { get; set; }
    public HeroNode? heroNode { get; set; }
    public HeroIns? heroIns { get; set; }
    public UnitTextObject? textObject { get; set; }

    /// <summary>
    /// The handlers a skill family keeps on the hero's hooks: made once with the skill, put on as it starts on a
    /// hero and taken off as it stops.
    /// </summary>
    protected HeroHookSet? heroHooks { get; init; }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        takeParameters(parameters);
    }

    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        takeParameters(parameters);
    }

    /// <summary>
    /// Reads what a family's skills are started with; called as the skill is made and again when it is started
    /// afresh with new parameters.
    /// </summary>
    protected virtual void takeParameters(Dictionary<string, object?>? parameters) { }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero = owner as Hero;
        heroNode = hero?.heroNode;
        heroIns = hero?.ins;
        textObject = hero?.textObject;
        if (hero != null)
            heroHooks?.attach(hero);
    }

    public override void stop(bool dispose)
    {
        heroHooks?.detach();
        hero = null;
        heroNode = null;
        heroIns = null;
        textObject = null;
        base.stop(dispose);
    }

    /// <summary>Writes this skill's share of a hero property under its tag, replacing its earlier share; 0 takes it back.</summary>
    public void setHeroProperty(string property, double value)
    {
        if (tag != null)
            hero?.setPropertyValue(property, tag, value, false, 0);
    }

    /// <summary>Drops this skill's entry from a hero property.</summary>
    public void removeHeroProperty(string property)
    {
        if (tag != null)
            hero?.removeProperty(property, tag, 0);
    }

    /// <summary>
    /// Keeps a number of this skill under its tag in the hero's battle numbers, which the run's record saves, so a
    /// battle continued from the record reads it back.
    /// </summary>
    protected void saveBattleNumber(float value)
    {
        if (tag == null || heroIns == null)
            return;
        heroIns.setBattleParameters(tag, value);
        battleObject?.recordHeroParameters();
    }

    /// <summary>The number this skill kept for the battle; 0 when it kept none.</summary>
    protected float savedBattleNumber() =>
        tag == null || heroIns == null ? 0f : heroIns.getBattleParameters(tag);

    /// <summary>A hit of the hero's normal attack: normal by type and by source.</summary>
    public static bool isNormalHit(UnitHurtParameters ps) => ps.normal && ps.normalSource;

    /// <summary>A uniform draw in [0, 1) from the battle's shared source.</summary>
    public static float roll() => FloatConvert.toCCRandom01(1f);

    /// <summary>Lets every assailable unit touching the hero's body meet this skill.</summary>
    public virtual void triggerDamage()
    {
        if (healthUnit == null)
            return;
        foreach (Unit touching in healthUnit.contactUnits)
            if (touching.assailable)
                beginContact(touching);
    }

    /// <summary>What a touching unit meets; nothing in the base.</summary>
    public virtual void beginContact(Unit unit) { }
}
