/*
 * A charge that begins opens the hit window, and each later normal hit is passed on to it. The
 * ChargeHitWindow holds the status and effect flag and works on this skill through
 * IChargeHitSkill, so subclasses shape the effect by overriding the virtual members. ChargeHooks
 * ties the window to the hero's charge object between start and stop.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Each charge that begins opens a window of triggerCount normal hits; the charge's end does not close it.</summary>
public class BookSkillByChargeWithAttackCount : BookSkillByCharge, IChargeHitSkill
{
    private readonly ChargeHitWindow _window;
    private readonly ChargeHooks _hooks;

    public BookSkillByChargeWithAttackCount()
    {
        _window = new(this);
        // Only the begin hook is filled, which is why the end of a charge leaves the window open.
        _hooks = new() { begin = beginChargeAction };
    }

    public virtual int triggerCount => count;

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public virtual bool checkTriggerEffect() => true;

    public virtual void actualTriggerEffect() { }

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
        _hooks.attach(chargeObject);
    }

    public override void stop(bool dispose)
    {
        // Detach before closing, so that no charge can open the window again while the skill is
        // stopping.
        _hooks.detach();
        _window.close();
        base.stop(dispose);
    }

    public void beginChargeAction(HeroChargeObject charge)
    {
        if (hero != null)
            _window.chargeBegins();
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        // Hits of other kinds do not use up the window.
        if (isNormalHit(ps))
            triggerEffect();
    }

    public void triggerEffect() => _window.hit();
}
