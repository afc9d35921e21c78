using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that act on the hero's dodges.

public class BookSkill110_1 : BookSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => addDF(count, null);
}

public class BookSkill113_1 : BookSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => addTJQB(count);
}

public class BookSkill93_1 : BookSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => addJZList(count);
}

public class BookSkill96_1 : BookSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => addTipsBag(false, 0);
}

/// <summary>More dodge while it runs, and each dodge heals a share of the health the battle began with.</summary>
public class BookSkill88_1 : BookSkillByDodgeSucc
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.addDodgeEffectAnime();
        setHeroProperty("dodge", rate);
    }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps) =>
        healthUnit?.cureByOriginRate(rate1, UnitCureSource.None);

    public override void stop(bool dispose)
    {
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }
}

/// <summary>More dodge while it runs, and a dodge lifts the attack for a while (not renewed while it lasts).</summary>
public class BookSkill89_1 : BookSkillByDodgeSucc
{
    public BookSkillEffectObjectByDuration? _obj;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        healthUnit?.addDodgeEffectAnime();
        setHeroProperty("dodge", rate);
        _obj = new BookSkillEffectObjectByDuration
        {
            startEffectCallback = () =>
            {
                setHeroProperty("attackRate", rate1);
                healthUnit?.addAttackLoopEffectAnime();
            },
            stopEffectCallback = () =>
            {
                setHeroProperty("attackRate", 0);
                healthUnit?.removeAttackLoopEffectAnime();
            },
        };
    }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => _obj?.start(duration);

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _obj?.update(dt);
    }

    public override void stop(bool dispose)
    {
        _obj?.stop();
        _obj = null;
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }
}

/// <summary>Each capped dodge raises the normal attack's damage; the saved count restores it on a resumed run.</summary>
public class BookSkill121_1 : BookSkillByDodgeSuccLimitCount
{
    protected override SavedCountBonus bonus => SavedCountBonus.NormalDamage;
}

/// <summary>Each capped dodge raises maximum health; the saved count restores it on a resumed run.</summary>
public class BookSkill122_1 : BookSkillByDodgeSuccLimitCount
{
    protected override SavedCountBonus bonus => SavedCountBonus.Health;
}

/// <summary>Each capped dodge adds crit damage to the normal attack, read from the saved count at every hit.</summary>
public class BookSkill127_1 : BookSkillByDodgeSuccLimitCount
{
    public int hurtSource => UnitHurtSource.Normal;

    public override void triggerEffect()
    {
        addRiseText("暴击伤害倍数", 0);
        healthUnit?.addCritDmgEffectAnime();
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (ps.normal && ps.isHurtSource(hurtSource))
            ps.updateCrit(0, rate * currCount);
    }
}

public class BookSkill128_1 : BookSkillByDodgeSuccLimitCount
{
    public override void triggerEffect() =>
        BookSkillByHurtLimitCountTriggerRandomBook.giveRandomBook(this, count1);
}

/// <summary>A capped dodge book that also gives dodge, rate1, for as long as it runs.</summary>
public abstract class DodgingLimitedBook : BookSkillByDodgeSuccLimitCount
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("dodge", rate1);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }
}

/// <summary>More dodge while it runs; each capped dodge raises maximum health, restored from the saved count.</summary>
public class BookSkill714_1 : DodgingLimitedBook
{
    protected override SavedCountBonus bonus => SavedCountBonus.Health;
}

/// <summary>More dodge while it runs; each capped dodge raises normal damage, restored from the saved count.</summary>
public class BookSkill721_1 : DodgingLimitedBook
{
    protected override SavedCountBonus bonus => SavedCountBonus.NormalDamage;
}
