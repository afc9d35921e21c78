using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Each charge that begins opens a window of triggerCount normal hits; the charge's end does not close it.</summary>
public class BookSkillByChargeWithAttackCount : BookSkillByCharge, IChargeHitSkill
{
    private readonly ChargeHitWindow _window;
    private HeroChargeObject? _chargeHooked;

    public BookSkillByChargeWithAttackCount() => _window = new(this);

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
        _chargeHooked = chargeObject;
        if (_chargeHooked != null)
            _chargeHooked.beginChargeAction += beginChargeAction;
    }

    public override void stop(bool dispose)
    {
        if (_chargeHooked != null)
            _chargeHooked.beginChargeAction -= beginChargeAction;
        _chargeHooked = null;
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
        if (isNormalHit(ps))
            triggerEffect();
    }

    public void triggerEffect() => _window.hit();
}
