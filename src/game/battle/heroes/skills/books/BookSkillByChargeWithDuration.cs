/*
 * A beginning charge moves the status from None to Stay, and enableUpdate then runs the window's
 * clock until stayTime has passed. At that point the status goes to Over and, if looping is
 * allowed and the hero still charges, straight back to Stay. The TimedEffectWindow owns status and
 * effect flag and calls addEffect and removeEffect. Alongside it, chargeTime keeps the longest
 * charge time seen in the current run of windows.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// An effect that lasts stayTime after a charge begins; with needLoop it is renewed window by window for as long as
/// the hero keeps charging.
/// </summary>
public class BookSkillByChargeWithDuration : BookSkillByCharge
{
    private readonly TimedEffectWindow _window;
    private readonly ChargeHooks _hooks;
    public float chargeTime;

    public BookSkillByChargeWithDuration()
    {
        // The lambdas defer each call, so subclass overrides are reached and stayTime is read when
        // the window asks for it. The level row is not yet set while the constructor runs.
        _window = new(() => addEffect(), () => removeEffect(), () => stayTime);
        _hooks = new() { begin = beginChargeAction };
    }

    public virtual bool needLoop => true;

    public virtual float stayTime => duration;

    public virtual void addEffect() { }

    public virtual void removeEffect() { }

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
        chargeTime = 0f;
    }

    public override void stop(bool dispose)
    {
        _hooks.detach();
        _window.close();
        base.stop(dispose);
    }

    public virtual void beginChargeAction(HeroChargeObject charge)
    {
        if (hero == null)
            return;
        // A charge that begins during Stay does not restart the running window.
        if (status == BookSkillByChargeWithDurationStatus.None)
            status = BookSkillByChargeWithDurationStatus.Stay;
        // A new charge overwrites chargeTime even with a smaller value, while updates only ever
        // raise it.
        if (status == BookSkillByChargeWithDurationStatus.Stay)
            chargeTime = charge.currentTotalChargeDelay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        // The window's clock stands still while the battle is not in progress.
        if (battleObject?.isProgress != true || status != BookSkillByChargeWithDurationStatus.Stay)
            return;
        bool over = _window.tick(dt);
        if (chargeObject is { } charge && charge.currentTotalChargeDelay > chargeTime)
            chargeTime = charge.currentTotalChargeDelay;
        if (!over)
            return;
        // Over is set even when the effect will loop, so one window ends before the next begins.
        // With a stayTime of 3, a charge held for 7 seconds is renewed at about 3 and 6, and the
        // window ending at about 9 is the last.
        status = BookSkillByChargeWithDurationStatus.Over;
        if (needLoop && chargeObject?.inChargeOnlyStay == true)
            status = BookSkillByChargeWithDurationStatus.Stay;
        else
            chargeTime = 0f;
    }
}
