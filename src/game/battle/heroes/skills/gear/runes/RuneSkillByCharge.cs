/*
 * Ties rune effects to the charge of the hero's attack. The base class casts a vote on the charge
 * object at start and withdraws it at stop; the variants that react to a charge also attach
 * ChargeHooks after the base start and detach them first when stopping. From there a begun charge
 * turns on a plain switch, a timed window or a window counted in hits. A concrete rune supplies
 * its effect by overriding addEffect and removeEffect.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Pets;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

public static class RuneSkillByChargeWithDurationStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>Lets the hero charge its attack: one vote on the charge switch while the rune is equipped.</summary>
public class RuneSkillByCharge : RuneSkill
{
    private readonly ChargeVote _vote = new();

    /// <summary>
    /// Looked up through hero at each use, so it is null while there is no hero or the hero has no
    /// charge object.
    /// </summary>
    protected HeroChargeObject? charge => hero?.chargeObject;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _vote.cast(charge);
    }

    public override void stop(bool dispose)
    {
        // The charge object is reached through hero, so the vote is withdrawn before the base
        // class stops.
        _vote.withdraw(charge);
        base.stop(dispose);
    }
}

/// <summary>Switched on when a charge begins; off when it ends (with byEnd) or when the skill stops.</summary>
public class RuneSkillByChargeWithEffect : RuneSkillByCharge
{
    private readonly EffectSwitch _effect;
    private readonly ChargeHooks _hooks;

    public RuneSkillByChargeWithEffect()
    {
        // Built in the constructor because the callbacks use this instance, which a field
        // initializer cannot do. The calls are virtual, so the switch reaches the subclass
        // overrides.
        _effect = new(() => addEffect(), () => removeEffect());
        _hooks = new() { begin = beginChargeAction, end = endChargeAction };
    }

    protected bool _isEffect => _effect.isOn;

    /// <summary>
    /// When false, an effect switched on by a charge outlasts it and stays until stop; when true,
    /// the end of the charge switches it off.
    /// </summary>
    public virtual bool byEnd => false;

    public bool isEffect
    {
        get => _effect.isOn;
        set => _effect.set(value);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(charge);
    }

    public override void stop(bool dispose)
    {
        // Hooks go first, so no charge can switch the effect on again once it has been turned off
        // below.
        _hooks.detach();
        isEffect = false;
        base.stop(dispose);
    }

    private void beginChargeAction(HeroChargeObject c)
    {
        if (hero != null)
            isEffect = true;
    }

    private void endChargeAction(HeroChargeObject c)
    {
        if (hero != null && byEnd)
            isEffect = false;
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }
}

/// <summary>During each charge the hero's own pets hold one property share; summoned pets are left alone.</summary>
public class RuneSkillByChargeWithPetProperty : RuneSkillByChargeWithEffect
{
    public override bool byEnd => true;

    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.addPetAction += onAddPet;
    }

    public override void stop(bool dispose)
    {
        // Only the subscription ends here. The share is taken back inside base.stop, where
        // switching isEffect off leads to removeEffect.
        if (hero != null)
            hero.addPetAction -= onAddPet;
        base.stop(dispose);
    }

    private void onAddPet(Pet pet)
    {
        // A summoned pet joins its own list; only the hero's own pets take the share.
        if (hero != null && hero.pets.Contains(pet))
            addPetAction(pet);
    }

    public override void addEffect()
    {
        if (hero == null)
            return;
        foreach (Pet pet in hero.pets)
            addPetAction(pet);
    }

    public override void removeEffect()
    {
        if (hero == null)
            return;
        foreach (Pet pet in hero.pets)
            removePetAction(pet);
    }

    public virtual void addPetAction(Pet pet)
    {
        // A pet that joins between two charges gets nothing here; addEffect reaches it at the next
        // charge. addEffect passes through this same check, so the switch must already read as on
        // while it runs its callback.
        if (propertyType != null && tag != null && _isEffect)
            pet.setPropertyValue(propertyType, tag, propertyValue, false, 0);
    }

    public virtual void removePetAction(Pet pet)
    {
        // Does not look at _isEffect, because it runs while the effect is being switched off.
        // Writing 0 under the same tag takes back this row's share and leaves other tags alone.
        if (propertyType != null && tag != null)
            pet.setPropertyValue(propertyType, tag, 0, false, 0);
    }
}

/// <summary>A charge switches the effect on for duration seconds of battle, renewed while the hero still charges.</summary>
public class RuneSkillByChargeWithDuration : RuneSkillByCharge
{
    private readonly TimedEffectWindow _window;
    private readonly ChargeHooks _hooks;

    public RuneSkillByChargeWithDuration()
    {
        // The duration is handed over as a function, so the window reads the row's value when it
        // needs it and not at construction.
        _window = new(() => addEffect(), () => removeEffect(), () => duration);
        _hooks = new() { begin = beginChargeAction };
    }

    /// <summary>
    /// When false, the window is not renewed on running out, even if the hero is still charging.
    /// </summary>
    public virtual bool needLoop => true;

    public bool isEffect
    {
        get => _window.isEffect;
        set => _window.isEffect = value;
    }

    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(charge);
    }

    public override void stop(bool dispose)
    {
        // Detached before the window closes, so a charge cannot open it again during the stop.
        _hooks.detach();
        _window.close();
        base.stop(dispose);
    }

    private void beginChargeAction(HeroChargeObject c)
    {
        // A charge that begins while the window is in any state but None is ignored, so it neither
        // restarts nor lengthens the running time.
        if (hero != null && status == RuneSkillByChargeWithDurationStatus.None)
            status = RuneSkillByChargeWithDurationStatus.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        // The window is ticked only while the battle is in progress, so its time stands still
        // otherwise.
        if (!inProgress || !_window.tick(dt))
            return;
        // Over is set before Stay, so a renewal is an end followed by a new start. With a duration
        // of 5 and a charge held for 8 seconds, the window runs out at 5, is renewed because the
        // hero still charges, and ends for good at about 10.
        status = RuneSkillByChargeWithDurationStatus.Over;
        if (needLoop && charge?.inCharge == true)
            status = RuneSkillByChargeWithDurationStatus.Stay;
    }

    public virtual void addEffect() { }

    public virtual void removeEffect() { }
}

/// <summary>A charge arms the effect for the next count normal hits, whether or not the charge lasts.</summary>
public class RuneSkillByChargeWithAttackCount : RuneSkillByCharge, IChargeHitSkill
{
    private readonly ChargeHitWindow _window;
    private readonly ChargeHooks _hooks;

    public RuneSkillByChargeWithAttackCount()
    {
        // The window works on the skill itself through IChargeHitSkill, where the timed variant
        // hands over separate callbacks.
        _window = new(this);
        _hooks = new() { begin = beginChargeAction };
    }

    public virtual int triggerCount => count;

    public bool isEffect
    {
        get => _window.isEffect;
        set => _window.isEffect = value;
    }

    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(charge);
    }

    public override void stop(bool dispose)
    {
        _hooks.detach();
        _window.close();
        base.stop(dispose);
    }

    private void beginChargeAction(HeroChargeObject c)
    {
        // Passes on each charge start without checking status, so what a charge does during an
        // open window is decided by ChargeHitWindow.
        if (hero != null)
            _window.chargeBegins();
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        // Other kinds of hit do not use up the window.
        if (isNormalHit(ps))
            triggerEffect();
    }

    /// <summary>A normal hit inside the window; false while it is shut.</summary>
    public bool triggerEffect() => _window.hit();

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public virtual bool checkTriggerEffect() => true;

    public virtual void actualTriggerEffect() { }
}
