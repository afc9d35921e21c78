/*
 * Keeps health in healthObj and attack in attackObj, and tells listeners when health moves. Hurts,
 * cures and setCurrentHealth all end in changeCurrentHealth, which applies a delta and then raises
 * the events. init replaces both value objects, so it has to run before start sets rates on them
 * or a reload fills them. changeHealth and reset raise no event here.
 */
using System;

namespace Zenthra.Battle.Core.Units;

/// <summary>A health unit's numbers: current and maximum health, attack, and the events bars and skills listen to.</summary>
public class HealthUnitIns : UnitIns
{
    /// <summary>Current health and 1, after every change.</summary>
    public event Action<double, int>? changeHealthEvent;

    public event Action<double, bool>? changeCurrentHealthEvent;

    public event Action? unitDeadEvent;

    /// <summary>
    /// Read in start only; a later change has no effect until start runs again.
    /// </summary>
    public double propertyRate = 1;
    public UnitAttrObject healthObj = new();
    public double originMaxHealth;
    public double originMaxAttack;
    public UnitPropertyObject attackObj = new(0, UnitCalculate.Add, 1, UnitCalculate.Add, 0);

    /// <summary>The change and the part above the maximum, after a cure.</summary>
    public Action<double, double>? cureSuccAction;

    public Action<UnitHurtParameters>? hurtBeforeAction;

    public override void init()
    {
        base.init();
        healthObj = new UnitAttrObject();
        attackObj = new UnitPropertyObject(0, UnitCalculate.Add, 1, UnitCalculate.Add, 0);
    }

    public double currentHealth => healthObj.curr;

    public double maxHealth => healthObj.max;

    public virtual double attack => attackObj.result;

    public override bool active => currentHealth > 0;

    public bool dead => !active;

    public override void start(UnitInsParameters parameters)
    {
        base.start(parameters);
        healthObj.maxObj.setRate("properyRate", propertyRate);
        attackObj.setRate("propertyRate", propertyRate);
    }

    public override void reloadDataByConfig(UnitInsParameters parameters)
    {
        healthObj.start(
            parameters.maxHealth,
            parameters.healthRate,
            parameters.currHealth,
            UnitCalculate.Add,
            1,
            UnitCalculate.Mul,
            1
        );
        attackObj.setBaseValue(parameters.attack);
    }

    public override void reloadDataByData(UnitInsParameters parameters)
    {
        reloadDataByConfig(parameters);
        // Taken after the load, so these record the computed maximum and attack, not the raw
        // parameters.
        originMaxHealth = maxHealth;
        originMaxAttack = attack;
    }

    /// <summary>The health never falls: it rises by the growth over the previous base maximum.</summary>
    public virtual void changeMaxHealth(double health, float rate)
    {
        healthObj.changeBaseValue(health, rate);
        triggerHealthEvent();
    }

    public void triggerHealthEvent() => changeHealthEvent?.Invoke(currentHealth, 1);

    public virtual void changeHealth(double delta) => healthObj.change(delta);

    /// <summary>
    /// Health is updated before any event, so listeners read the new value. Death comes last and
    /// has no once-only guard: each call that ends at or below zero raises it.
    /// </summary>
    public virtual void changeCurrentHealth(double change, bool showAni)
    {
        changeHealth(change);
        triggerHealthEvent();
        changeCurrentHealthEvent?.Invoke(change, showAni);
        if (!active)
            unitDeadEvent?.Invoke();
    }

    public virtual void changeHealthByHurt(UnitHurtParameters parameters)
    {
        // The hook runs before realChange is read and while health still has its value from before
        // the hit.
        hurtBeforeAction?.Invoke(parameters);
        changeCurrentHealth(parameters.realChange, false);
    }

    public virtual void changeHealthByCure(double change)
    {
        // Both are read before the change, since the overflow is measured from the old health. At
        // 80 of 100, a cure of 30 reports 30 and an overflow of 10.
        double current = currentHealth;
        double max = maxHealth;
        changeCurrentHealth(change, false);
        double overflow = current + change - max;
        cureSuccAction?.Invoke(change, overflow > 0 ? overflow : 0);
    }

    public void setCurrentHealth(double value, bool showAni)
    {
        // Clamps to 0..maxHealth, then sends the difference so the usual events fire: at 80 of
        // 100, a value of 130 becomes a change of 20.
        double target = Math.Min(Math.Max(value, 0), maxHealth);
        changeCurrentHealth(target - currentHealth, showAni);
    }

    public override void reset(UnitInsParameters parameters) =>
        healthObj.reset(parameters.healthRate);

    public virtual void triggerAttack() { }

    public virtual void recover(bool showAni, float hpRate)
    {
        // Sets health outright instead of adding, so the second event carries the resulting
        // health, not a difference: a maximum of 200 at 0.5 sends 100. unitDeadEvent is not raised
        // on this path.
        healthObj.curr = maxHealth * hpRate;
        triggerHealthEvent();
        changeCurrentHealthEvent?.Invoke(currentHealth, showAni);
    }

    public virtual void revive(float hpRate) => recover(false, hpRate);

    /// <summary>Drops the listeners of the three events and the hurt hook; the cure hook stays.</summary>
    public virtual void clear()
    {
        changeHealthEvent = null;
        changeCurrentHealthEvent = null;
        unitDeadEvent = null;
        hurtBeforeAction = null;
    }
}
