/*
 * Runs a rune on wave events or on a timer, chosen at start from the battle's skillByTime. In wave
 * mode the subscriptions lead to waveStayAction and waveOverAction; in timed mode update gathers
 * time and calls triggerEffect. The modes call different methods, so a subclass that should act in
 * both has to make waveStayAction call triggerEffect.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Acts as each wave settles; in battles without waves, every interval of progress instead.</summary>
public class RuneSkillByWave : RuneSkill
{
    protected float _currentDelay;
    protected float _delay;
    private bool _byTime;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _byTime = battleObject?.skillByTime ?? false;
        if (_byTime)
        {
            // Starts full, so the first update in progress fires at once: with an interval of 10
            // and a dt of 0.1, 10.1 passes the check, and the next call comes after another 10
            // seconds.
            _currentDelay = interval;
            _delay = interval;
            return;
        }
        if (battleObject == null)
            return;
        battleObject.waveStayEvent += onWaveStay;
        battleObject.waveOverEvent += onWaveOver;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
        {
            // Removing a handler that was not added does nothing in C#, so timed mode needs no
            // separate path.
            battleObject.waveStayEvent -= onWaveStay;
            battleObject.waveOverEvent -= onWaveOver;
        }
        base.stop(dispose);
    }

    private void onWaveStay()
    {
        if (hero != null)
            waveStayAction();
    }

    private void onWaveOver()
    {
        if (hero != null)
            waveOverAction();
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (!inProgress || !_byTime)
            return;
        _currentDelay += dt;
        if (_delay > _currentDelay)
            return;
        _currentDelay = 0;
        triggerEffect();
    }

    public virtual void waveStayAction() { }

    public virtual void waveOverAction() { }

    public virtual void triggerEffect() { }
}
