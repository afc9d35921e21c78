using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Tweening;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that react to the hits the hero deals and takes.

/// <summary>Every normal hit the hero deals heals it a little.</summary>
public class BookSkill5 : BookSkill
{
    public override void hurtUnitEvent(UnitHurtParameters ps)
    {
        if (isNormalHit(ps))
            healthUnit?.cureByRate(rate, UnitCureSource.None);
    }
}

/// <summary>Attack that grows with every normal hit, up to rate1, and is lost on the next hurt.</summary>
public class BookSkill16 : BookSkill
{
    public float _currentRate;

    public override void hurtUnitEvent(UnitHurtParameters ps)
    {
        if (!isNormalHit(ps))
            return;
        _currentRate = System.Math.Min(_currentRate + rate, rate1);
        setHeroProperty("attackRate", _currentRate);
    }

    public override void hurtEvent(UnitHurtParameters ps) => reset();

    private void reset()
    {
        _currentRate = 0f;
        setHeroProperty("attackRate", 0);
    }

    public override void stop(bool dispose)
    {
        reset();
        base.stop(dispose);
    }
}

/// <summary>States of the attack bonus that a hurt starts.</summary>
public static class BookSkill17Status
{
    public const int None = 0;
    public const int Stay = 1;
}

/// <summary>Each hurt lifts the attack for duration seconds; another hurt starts the time again.</summary>
public class BookSkill17 : BookSkill
{
    public float _currentDelay;
    public float _delay;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            if (value == BookSkill17Status.Stay)
            {
                _delay = duration;
                setHeroProperty("attackRate", rate);
            }
            else
            {
                setHeroProperty("attackRate", 0);
            }
        }
    }

    public override void hurtEvent(UnitHurtParameters ps) => status = BookSkill17Status.Stay;

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status != BookSkill17Status.Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = BookSkill17Status.None;
    }

    public override void stop(bool dispose)
    {
        status = BookSkill17Status.None;
        base.stop(dispose);
    }
}

/// <summary>
/// Hearts may raise the attack, without a cap. Each rise is counted in the book's saved state, so a run resumed
/// from its record keeps what its hearts gave.
/// </summary>
public class BookSkill18 : BookSkill
{
    public float _currentRate;
    private HealthUnit? _cureHooked;

    public virtual string property => "attackRate";

    public virtual string text => "攻击力";

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _cureHooked = healthUnit;
        if (_cureHooked != null)
            _cureHooked.cureCalRealChangeEvent += cureCalRealChangeEvent;
        _currentRate = rate1 * currCount;
        if (currCount > 0)
            setHeroProperty(property, _currentRate);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty(property, 0);
        if (_cureHooked != null)
            _cureHooked.cureCalRealChangeEvent -= cureCalRealChangeEvent;
        _cureHooked = null;
        base.stop(dispose);
    }

    private void cureCalRealChangeEvent(UnitCureParameters ps)
    {
        if (hero == null || ps.source != UnitCureSource.Heart || roll() > rate)
            return;
        _currentRate += rate1;
        if (bookSkillStateIns != null)
        {
            bookSkillStateIns.addCount();
            recordHero();
        }
        setHeroProperty(property, _currentRate);
        hero.playTextAnime(riseText(text), 0, Hero.TextAnimeOffset, Ease.Linear, Hero.TextAnimeDt);
    }
}

/// <summary>Hearts may raise the health rate, without a cap.</summary>
public class BookSkill80_1 : BookSkill18
{
    public override string property => "healthRate";

    public override string text => "血量上限";
}

/// <summary>Heals from hearts count for more of the health the battle began with.</summary>
public class BookSkill78_1 : BookSkillByOriginHealth
{
    private HealthUnit? _cureHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _cureHooked = healthUnit;
        if (_cureHooked != null)
            _cureHooked.beforeCureCalRealChangeEvent += beforeCureCalRealChangeEvent;
    }

    public override void stop(bool dispose)
    {
        if (_cureHooked != null)
            _cureHooked.beforeCureCalRealChangeEvent -= beforeCureCalRealChangeEvent;
        _cureHooked = null;
        base.stop(dispose);
    }

    private void beforeCureCalRealChangeEvent(UnitCureParameters ps)
    {
        if (hero != null && ps.source == UnitCureSource.Heart)
            ps.originRate += rate1;
    }
}

/// <summary>Every hurt raises the sword shield for a while.</summary>
public class BookSkill79_1 : BookSkillByOriginHealth
{
    public override void hurtEvent(UnitHurtParameters ps) =>
        healthUnit?.triggerJZZAction?.Invoke(duration);
}

/// <summary>A normal hit that kills sends flying swords.</summary>
public class BookSkill29_1 : BookSkill
{
    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (isNormalHit(ps) && ps.targetUnit is { active: false })
            addDF(count, null);
    }
}

/// <summary>Every flying-sword batch takes one random element of the level.</summary>
public class BookSkill31_1 : BookSkill
{
    public override void checkCreateBulletOverAction(CheckBulletIns ins, int type)
    {
        if (
            type == CreateBulletType.DF
            && HeroRowEffects.pickOne(bookLevelConfig?.elements) is { } element
        )
            ins.addFixElement([element]);
    }
}

/// <summary>Pets' shots carry the level's elements.</summary>
public class BookSkill66_1 : BookSkill
{
    public override void beforeCreateBulletAction(BulletIns ins, int type)
    {
        if (type == CreateBulletType.PetAttack)
            ins.addElement(bookLevelConfig?.elements);
    }
}

/// <summary>Pets attack faster while the book runs, those that join later included.</summary>
public class BookSkill43_1 : BookSkill
{
    private Hero? _petHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _petHooked = hero;
        if (hero == null)
            return;
        // Summoned pets already out count too, as do those that join later.
        foreach (Pet pet in hero.pets)
            setPetRate(pet, rate);
        foreach (Pet pet in hero.summonPets)
            setPetRate(pet, rate);
        hero.addPetAction += addPetAction;
    }

    public override void stop(bool dispose)
    {
        if (_petHooked != null)
        {
            _petHooked.addPetAction -= addPetAction;
            foreach (Pet pet in _petHooked.pets)
                setPetRate(pet, 0);
            foreach (Pet pet in _petHooked.summonPets)
                setPetRate(pet, 0);
        }
        _petHooked = null;
        base.stop(dispose);
    }

    private void addPetAction(Pet pet)
    {
        if (hero != null)
            setPetRate(pet, rate);
    }

    private void setPetRate(Pet pet, double value) =>
        pet.setPropertyValue("petAtkDelayRate", tag ?? "", value, false, 0);
}

/// <summary>Non-summoned pets may fire extra shots in an attack.</summary>
public class BookSkill570_1 : BookSkill
{
    private Hero? _petHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _petHooked = hero;
        if (hero != null)
            hero.resetPetRemainAttackCountAction += resetPetRemainAttackCountAction;
    }

    public override void stop(bool dispose)
    {
        if (_petHooked != null)
            _petHooked.resetPetRemainAttackCountAction -= resetPetRemainAttackCountAction;
        _petHooked = null;
        base.stop(dispose);
    }

    private void resetPetRemainAttackCountAction(PetRemainAttackCountObj obj)
    {
        if (hero != null && roll() < rate)
            obj.count += count;
    }
}

/// <summary>Hits on bosses deal more, and a boss's entrance heals the hero to full.</summary>
public class BookSkill512_1 : BookSkill
{
    private Hero? _hitHooked;
    private Core.BattleObject? _bossHooked;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hitHooked = hero;
        if (hero != null)
            hero.beforeTriggerHurtBySourceUnitAction += beforeTriggerHurtBySourceUnitAction;
        _bossHooked = battleObject;
        if (_bossHooked != null)
            _bossHooked.appearBossAction += appearBossAction;
    }

    public override void stop(bool dispose)
    {
        if (_hitHooked != null)
            _hitHooked.beforeTriggerHurtBySourceUnitAction -= beforeTriggerHurtBySourceUnitAction;
        if (_bossHooked != null)
            _bossHooked.appearBossAction -= appearBossAction;
        _hitHooked = null;
        _bossHooked = null;
        base.stop(dispose);
    }

    private void beforeTriggerHurtBySourceUnitAction(UnitHurtParameters ps)
    {
        if (hero != null && ps.targetUnit is Foe { group: UnitGroup.Foe, foeConfig.isBoss: true })
            ps.extraRate += rate;
    }

    private void appearBossAction()
    {
        if (hero != null)
            healthUnit?.cureByRate(1, UnitCureSource.None);
    }
}

public class BookSkill77_1 : BookSkill512_1 { }

/// <summary>Each hurt of the hero stuns and strikes the foes near it with the level's elements.</summary>
public class BookSkill27_1 : BookSkill
{
    public const string BurstSheet = "eft_skill_22";
    public const string BurstClip = "ui1";

    protected static readonly List<int> BookSource = [UnitHurtSource.Book];

    public override void hurtEvent(UnitHurtParameters ps)
    {
        if (hero?.findNearestTargets(null, range) is not { } targets)
            return;
        foreach (HealthUnit target in targets)
        {
            hero.triggerElementToTarget(
                new ElementParameters(target, bookLevelConfig?.elements, BookSource)
            );
            target.enterStunState(duration);
        }
        playBurst();
    }

    /// <summary>The burst on the hero, played once.</summary>
    public void playBurst()
    {
        if (EffectAnimes.create(BurstSheet, 1f, heroNode, EffectAnimes.UnitEffect) is not { } sa)
            return;
        sa.xy = System.Numerics.Vector2.Zero;
        EffectAnimes.playOnce(sa, BurstClip);
    }
}

/// <summary>Each hurt of the hero strikes, stuns and burns the foes near it, bosses aside, and clears foe bullets.</summary>
public class BookSkill81_1 : BookSkill27_1
{
    public override void hurtEvent(UnitHurtParameters ps)
    {
        if (hero == null)
            return;
        if (hero.findNearestTargets(null, range) is { } targets)
            foreach (HealthUnit target in targets)
            {
                if (target is Foe { foeConfig.isBoss: true })
                    continue;
                var hit = new UnitHurtParameters(UnitHurtType.Normal)
                {
                    sourceUnit = hero,
                    targetUnit = target,
                    change = -hero.attack,
                };
                hit.addHurtSource(UnitHurtSource.Book);
                hit.hurt();
                target.enterStunState(duration);
                hero.triggerElementToTarget(
                    new ElementParameters(target, bookLevelConfig?.elements, BookSource)
                );
            }
        hero.unitMgr?.deleteUnitsByDirty(UnitGroup.FoeBullet, null);
        playBurst();
    }
}

/// <summary>A dodge summons a pet.</summary>
public class BookSkill84_1 : BookSkillByDodgeSucc
{
    public override void triggerDodgeSuccAction(UnitHurtParameters ps) => triggerSummonPet(1);
}

/// <summary>Every count1 crits of the normal attack summon a pet.</summary>
public class BookSkill85_1 : BookSkill
{
    public int _currentTriggerCount;

    public virtual int triggerCount => count1;

    public override void afterTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (!ps.normalSource || !ps.canTriggerCrit || !ps.critical)
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < triggerCount)
            return;
        _currentTriggerCount = 0;
        triggerSummonPet(1);
    }
}

/// <summary>A normal hit that kills may summon a pet.</summary>
public class BookSkill86_1 : BookSkill
{
    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (isNormalHit(ps) && ps.targetUnit is { active: false } && roll() <= rate)
            triggerSummonPet(1);
    }
}

/// <summary>Every hurt of the hero summons a pet.</summary>
public class BookSkill87_1 : BookSkill
{
    public override void hurtEvent(UnitHurtParameters ps) => triggerSummonPet(1);
}

/// <summary>States of a timed crit bonus.</summary>
public static class BookSkill64Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Over = 2;
}

/// <summary>A kill raises the crit chance of every hit that can crit to at least rate for a while; another kill restarts it.</summary>
public class BookSkill64_1 : BookSkill
{
    private readonly TimedEffectWindow _window;

    public BookSkill64_1() =>
        _window = new(
            () => healthUnit?.addCritLoopEffectAnime(),
            () => healthUnit?.removeCritLoopEffectAnime(),
            () => duration,
            BookSkill64Status.Stay,
            BookSkill64Status.Over
        );

    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    // A kill while the bonus is on starts its time again; the crit look stays on, held once.
    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (ps.targetUnit is { active: false })
            status = BookSkill64Status.Stay;
    }

    public override void beforeTriggerCriticalOverAction(UnitHurtParameters ps)
    {
        if (_window.open && ps.canTriggerCrit)
            ps.replaceCritRate(rate);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress == true && _window.tick(dt))
            status = BookSkill64Status.Over;
    }

    public override void stop(bool dispose)
    {
        _window.close();
        base.stop(dispose);
    }
}

/// <summary>States of the crit bonus that a crit starts.</summary>
public static class BookSkill68Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>A crit of the normal attack gives it more crit chance for a while; crits meanwhile do not renew it.</summary>
public class BookSkill68_1 : BookSkill
{
    private readonly TimedCritChance _bonus;

    public BookSkill68_1() => _bonus = new(this);

    public int status
    {
        get => _bonus.status;
        set => _bonus.status = value;
    }

    public override void afterTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (isNormalHit(ps) && ps.critical)
            _bonus.open();
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps) => _bonus.shape(ps);

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        _bonus.tick(dt);
    }

    public override void stop(bool dispose)
    {
        _bonus.close();
        base.stop(dispose);
    }
}

/// <summary>Attack that grows as health falls, with a glow while the hero is hurt.</summary>
public class BookSkill9 : BookSkill
{
    private Core.Units.HealthUnitIns? _healthHooked;
    private bool _glow;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _healthHooked = hero?.healthIns;
        if (_healthHooked != null)
            _healthHooked.changeHealthEvent += changeHealthEvent;
        refresh();
    }

    public override void stop(bool dispose)
    {
        if (_healthHooked != null)
            _healthHooked.changeHealthEvent -= changeHealthEvent;
        _healthHooked = null;
        setGlow(false);
        removeHeroProperty("attackRate");
        base.stop(dispose);
    }

    private void changeHealthEvent(double current, int kind) => refresh();

    private void refresh()
    {
        if (hero?.healthIns is not { } health || health.maxHealth <= 0)
            return;
        double missing = System.Math.Max(0, 1 - health.currentHealth / health.maxHealth);
        setHeroProperty("attackRate", missing * rate);
        setGlow(health.currentHealth < health.maxHealth);
    }

    private void setGlow(bool on)
    {
        if (on == _glow)
            return;
        _glow = on;
        if (on)
            healthUnit?.addCritLoopEffectAnime();
        else
            healthUnit?.removeCritLoopEffectAnime();
    }
}

/// <summary>While health is below rate, heals rate1 of it every interval, never above rate.</summary>
public class BookSkill57_1 : BookSkill
{
    public float _currentInterval;

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (hero?.healthIns is not { } health || health.healthObj.floatProgress >= rate)
            return;
        _currentInterval += dt;
        if (_currentInterval < interval)
            return;
        _currentInterval = 0f;
        double max = health.maxHealth;
        double heal = System.Math.Clamp(
            max * rate1,
            0,
            System.Math.Max(0, max * rate - health.currentHealth)
        );
        if (heal > 0)
            healthUnit?.cure(heal);
    }
}
