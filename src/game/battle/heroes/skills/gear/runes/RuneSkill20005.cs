/*
 * Speeds up the hero's flying swords in steps while a small state machine runs from Prepare
 * through Up to Over. Entering a warning area sets Up, updates then add stacks until the row's
 * count is reached, and leaving or stopping returns to Prepare. Speed is sent as changes, not
 * totals, so what was added must be subtracted again.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

public static class RuneSkill20005_4Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Up = 2;
    public const int Down = 3;
    public const int Over = 4;
}

/// <summary>
/// Flying swords speed up while the hero stands in a foe's warning area: one stack on entering, one more every
/// interval, at most count; leaving takes them all back.
/// </summary>
public class RuneSkill20005_4 : RuneSkillByWarningArea
{
    protected float _currentDelay;
    protected float _delay;
    protected int _currentCount;
    protected int _status;

    public int stacks => _currentCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _currentDelay = 0;
        _status = RuneSkill20005_4Status.Prepare;
    }

    public override void addEffect()
    {
        if (_status == RuneSkill20005_4Status.Up)
            return;
        _status = RuneSkill20005_4Status.Up;
        // Starting with a full timer makes the next update grant the first stack at once. With
        // interval 2 and count 3, the others follow after about 2 and 4 more seconds.
        _currentDelay = _delay = interval;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status != RuneSkill20005_4Status.Up)
            return;
        _currentDelay += dt;
        if (_delay > _currentDelay)
            return;
        addStack();
        // Time beyond the interval is dropped, and one update adds at most one stack.
        if (_status == RuneSkill20005_4Status.Up)
            _currentDelay = 0;
    }

    private void addStack()
    {
        if (_currentCount < count)
        {
            _currentCount++;
            RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.rate = rate);
            hero?.updateJZSpeedRateAction?.Invoke(chain.rate);
        }
        if (_currentCount < count)
            return;
        _currentDelay = 0;
        _status = RuneSkill20005_4Status.Over;
    }

    public override void removeEffect() => clearStacks();

    public override void stop(bool dispose)
    {
        clearStacks();
        base.stop(dispose);
    }

    private void clearStacks()
    {
        if (_currentCount > 0)
        {
            RuneBeforeTriggerParameters chain = runeBeforeTrigger(p => p.rate = rate);
            // One negative change undoes all stacks, which balances as long as the chain returns
            // the same step as when they were added: 3 stacks of 0.1 send -0.3.
            hero?.updateJZSpeedRateAction?.Invoke(-(chain.rate * _currentCount));
            // Zeroing the count keeps a second call, such as stop after leaving, from subtracting
            // twice.
            _currentCount = 0;
        }
        if (_status == RuneSkill20005_4Status.Prepare)
            return;
        _currentDelay = 0;
        _status = RuneSkill20005_4Status.Prepare;
    }
}

/// <summary>Raises the speed step of its rune's quality-4 row.</summary>
public class RuneSkill20005_7 : RuneSkill
{
    public override bool registerRuneBeforeTriggerEffect => true;

    public override void runeBeforeTriggerEffectAction(RuneBeforeTriggerParameters ps)
    {
        base.runeBeforeTriggerEffectAction(ps);
        ps.rate += rate;
    }
}
