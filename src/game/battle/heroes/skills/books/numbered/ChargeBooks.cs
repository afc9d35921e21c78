using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that turn the hero's charge into effects.

/// <summary>Normal damage while the charge window lasts.</summary>
public class BookSkill135_1 : BookSkillByChargeWithDuration
{
    public override void addEffect() => setHeroProperty("normalDamageRate", rate);

    public override void removeEffect() => setHeroProperty("normalDamageRate", 0);
}

public class BookSkill136_1 : BookSkillByChargeWithAttackCount
{
    public override void actualTriggerEffect() => addDF(count1, null);
}

/// <summary>Summons on the hits of a charge window, with chance 1 - rate.</summary>
public class BookSkill137_1 : BookSkillByChargeWithAttackCount
{
    public override bool checkTriggerEffect() => roll() > rate;

    public override void actualTriggerEffect() => triggerSummonPet(1);
}

/// <summary>Bags on the hits of a charge window, with chance 1 - rate.</summary>
public class BookSkill138_1 : BookSkillByChargeWithAttackCount
{
    public override bool checkTriggerEffect() => roll() > rate;

    public override void actualTriggerEffect() => addTipsBag(false, 0);
}

public class BookSkill139_1 : BookSkillByChargeWithEffect
{
    public override void addEffect() => addJZList(count);
}

/// <summary>Crit chance and damage on the normal attack for the next count hits after a charge begins.</summary>
public class BookSkill71_1 : BookSkillByChargeWithAttackCount
{
    public override void addEffect()
    {
        addRiseText("暴击率", 50);
        addRiseText("暴击伤害倍数", 0);
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (isEffect && ps.normalSource && ps.canTriggerCrit)
            ps.updateCrit(rate, mul);
    }
}

/// <summary>
/// A crit bonus on the normal attack, stepped by how long the last charge was held: a "gj" weapon opens it when the
/// charge begins, any other when the charge is released.
/// </summary>
public class BookSkill511_1 : BookSkillByCharge
{
    private readonly TimedEffectWindow _window;
    private readonly ChargeHooks _hooks;
    public float chargeTime;

    public BookSkill511_1()
    {
        _window = new(() => addEffect(), () => removeEffect(), () => stayTime);
        _hooks = new() { begin = beginChargeAction, prepareEnd = prepareEndChargeAction };
    }

    public virtual float stayTime => interval;

    public virtual void addEffect()
    {
        healthUnit?.addCritLoopEffectAnime();
        healthUnit?.addCritDmgLoopEffectAnime();
    }

    public virtual void removeEffect()
    {
        healthUnit?.removeCritLoopEffectAnime();
        healthUnit?.removeCritDmgLoopEffectAnime();
    }

    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(chargeObject);
        chargeTime = 0f;
    }

    public override void stop(bool dispose)
    {
        _hooks.detach();
        _window.close();
        base.stop(dispose);
    }

    private void beginChargeAction(HeroChargeObject charge)
    {
        if (hero == null)
            return;
        if (hero.isGJ())
            status = BookSkillByChargeWithDurationStatus.Stay;
        chargeTime = charge.currentTotalChargeDelay;
    }

    private void prepareEndChargeAction(HeroChargeObject charge)
    {
        if (hero != null && !hero.isGJ())
            status = BookSkillByChargeWithDurationStatus.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress != true)
            return;
        if (chargeObject is { inChargeOnlyStay: true } charge)
            chargeTime = System.Math.Max(chargeTime, charge.currentTotalChargeDelay);
        if (!_window.tick(dt))
            return;
        status = BookSkillByChargeWithDurationStatus.Over;
        chargeTime = 0f;
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (!_window.isEffect || !isNormalHit(ps) || bookLevelConfig is not { } level)
            return;
        int i = getIndexByDuration(chargeTime);
        if (i != -1)
            ps.updateCrit(at(level.Rate, i), at(level.Mul, i));
    }
}

/// <summary>Volleys once a second while charging, sized by how long the charge has been held; none after ten seconds.</summary>
public class BookSkill539_1 : BookSkillByChargeWithEffect
{
    public const float LastSecond = 10f;

    public float _currentInterval;
    public float _interval = 1f;
    public float _currentEffectTime;

    public override void addEffect()
    {
        _currentInterval = 0f;
        _currentEffectTime = 0f;
    }

    public override void removeEffect()
    {
        _currentInterval = 0f;
        _currentEffectTime = 0f;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (chargeObject?.inChargeOnlyStay != true)
            return;
        _currentEffectTime += dt;
        if (_currentEffectTime >= LastSecond)
            return;
        _currentInterval += dt;
        if (_currentInterval < _interval)
            return;
        _currentInterval = 0f;
        int i = getIndexByDuration(_currentEffectTime);
        if (i != -1 && bookLevelConfig is { } level)
            addTJQB(at(level.Count, i));
    }
}

/// <summary>Each charge gives count2 uses; every count normal hits spends one on flying swords, after the charge too.</summary>
public class BookSkill599_1 : BookSkillByChargeWithEffect
{
    public int remainCount;
    public int _currentTriggerCount;

    public virtual int triggerCount => count;

    public override void addEffect()
    {
        remainCount = count2;
        _currentTriggerCount = 0;
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (!isNormalHit(ps) || remainCount <= 0)
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        _currentTriggerCount = 0;
        addDF(count1, "6");
        remainCount--;
    }
}
