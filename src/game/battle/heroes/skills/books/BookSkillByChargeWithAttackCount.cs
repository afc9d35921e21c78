using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Each charge that begins opens a window of triggerCount normal hits; the charge's end does not close it.</summary>
public class BookSkillByChargeWithAttackCount : BookSkillByCharge
{
    protected int _currentTriggerCount;
    protected int _status;
    protected bool _isEffect;
    private HeroChargeObject? _chargeHooked;

    public virtual int triggerCount => count;

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

    public virtual bool checkTriggerEffect() => true;

    public virtual void actualTriggerEffect() { }

    public bool isEffect
    {
        get => _isEffect;
        set
        {
            if (value == _isEffect)
                return;
            _isEffect = value;
            if (value)
                addEffect();
            else
                removeEffect();
        }
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            if (value == BookSkillByChargeWithDurationStatus.Over)
            {
                if (_isEffect)
                {
                    _isEffect = false;
                    removeEffect();
                }
                _status = BookSkillByChargeWithDurationStatus.None;
                return;
            }
            if (value != BookSkillByChargeWithDurationStatus.Stay)
                return;
            if (!_isEffect)
            {
                _isEffect = true;
                addEffect();
            }
            _currentTriggerCount = 0;
        }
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
        if (_status == BookSkillByChargeWithDurationStatus.Stay)
            status = BookSkillByChargeWithDurationStatus.Over;
        base.stop(dispose);
    }

    public void beginChargeAction(HeroChargeObject charge)
    {
        if (hero != null && _status == BookSkillByChargeWithDurationStatus.None)
            status = BookSkillByChargeWithDurationStatus.Stay;
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (isNormalHit(ps))
            triggerEffect();
    }

    public void triggerEffect()
    {
        if (!_isEffect)
            return;
        _currentTriggerCount++;
        if (checkTriggerEffect())
            actualTriggerEffect();
        if (_currentTriggerCount >= triggerCount)
            status = BookSkillByChargeWithDurationStatus.Over;
    }
}
