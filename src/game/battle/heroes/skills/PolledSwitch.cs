using System;
using Zenthra.Battle.Core;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// A condition a skill looks at five times a second (whether the hero stands in a foe's warning area, whether its
/// health is low); the skill hears it come true and go false again.
/// </summary>
public sealed class PolledSwitch
{
    public const float PollInterval = 0.2f;

    private readonly EffectSwitch _switch;
    private float _currentInterval;

    /// <param name="on">Called as the condition is first seen true.</param>
    /// <param name="off">Called as it is first seen false again, or the switch is set off.</param>
    public PolledSwitch(Action on, Action off) => _switch = new EffectSwitch(on, off);

    /// <summary>Whether the condition was last seen true.</summary>
    public bool inside => _switch.isOn;

    public void set(bool value) => _switch.set(value);

    /// <summary>The next look comes a whole poll interval from now.</summary>
    public void restart() => _currentInterval = 0;

    /// <summary>Counts the time; true when a poll interval is up and the skill should look.</summary>
    public bool due(float dt)
    {
        _currentInterval += dt;
        if (_currentInterval < PollInterval)
            return false;
        _currentInterval = 0;
        return true;
    }

    /// <summary>
    /// The warning-area look when a poll is due: whether the hero stands in an area raised by the other side. True
    /// when it looked.
    /// </summary>
    public bool update(float dt, Hero? hero, BattleObject? battle)
    {
        if (!due(dt))
            return false;
        if (hero != null && battle != null)
            set(battle.inWarningArea(hero, false, null, null));
        return true;
    }
}
