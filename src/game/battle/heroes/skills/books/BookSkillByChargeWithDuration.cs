using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// An effect that lasts stayTime after a charge begins; with needLoop it is renewed window by window for as long as
/// the hero keeps charging.
/// </summary>
public class BookSkillByChargeWithDuration : BookSkillByCharge
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    protected bool _isEffect;
    public float chargeTime;
    private HeroChargeObject? _chargeHooked;

    public virtual bool needLoop => true;

    public virtual float stayTime => duration;

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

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
            _currentDelay = 0f;
            if (value == BookSkillByChargeWithDurationStatus.Over)
            {
                if (_isEffect)
                {
                    _isEffect = false;
                    removeEffect();
                }
                _status = BookSkillByChargeWithDurationStatus.None;
                _currentDelay = 0f;
                return;
            }
            if (value != BookSkillByChargeWithDurationStatus.Stay)
                return;
            _delay = stayTime;
            if (_isEffect)
                return;
            _isEffect = true;
            addEffect();
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _chargeHooked = chargeObject;
        if (_chargeHooked != null)
            _chargeHooked.beginChargeAction += beginChargeAction;
        chargeTime = 0f;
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

    public virtual void beginChargeAction(HeroChargeObject charge)
    {
        if (hero == null)
            return;
        if (_status == BookSkillByChargeWithDurationStatus.None)
            status = BookSkillByChargeWithDurationStatus.Stay;
        if (_status == BookSkillByChargeWithDurationStatus.Stay)
            chargeTime = charge.currentTotalChargeDelay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (battleObject?.isProgress != true || _status != BookSkillByChargeWithDurationStatus.Stay)
            return;
        _currentDelay += dt;
        if (chargeObject is { } charge && charge.currentTotalChargeDelay > chargeTime)
            chargeTime = charge.currentTotalChargeDelay;
        if (_currentDelay < _delay)
            return;
        status = BookSkillByChargeWithDurationStatus.Over;
        if (needLoop && chargeObject?.inChargeOnlyStay == true)
            status = BookSkillByChargeWithDurationStatus.Stay;
        else
            chargeTime = 0f;
    }
}
