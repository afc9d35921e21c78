using System;
using Zenthra.Battle.Core;

namespace Zenthra.Battle.Heroes.Skills.Gear;

/// <summary>
/// Whether the hero stands in a warning area raised by the other side, looked at every 0.2 s; the skill hears the
/// hero step in and out.
/// </summary>
public sealed class WarningAreaWatch
{
    public const float PollInterval = 0.2f;

    private readonly Action _stepIn;
    private readonly Action _stepOut;
    private float _currentInterval;

    /// <param name="stepIn">Called as the hero is first seen inside.</param>
    /// <param name="stepOut">Called as the hero is first seen outside again, or the watch is switched off.</param>
    public WarningAreaWatch(Action stepIn, Action stepOut)
    {
        _stepIn = stepIn;
        _stepOut = stepOut;
    }

    public bool inside { get; private set; }

    public void set(bool value)
    {
        if (value == inside)
            return;
        inside = value;
        if (value)
            _stepIn();
        else
            _stepOut();
    }

    /// <summary>The next look comes a whole poll interval from now.</summary>
    public void restart() => _currentInterval = 0;

    /// <summary>Counts the time and looks when a poll interval is up; true when it looked.</summary>
    public bool update(float dt, Hero? hero, BattleObject? battle)
    {
        _currentInterval += dt;
        if (_currentInterval < PollInterval)
            return false;
        _currentInterval = 0;
        if (hero != null && battle != null)
            set(battle.inWarningArea(hero, false, null, null));
        return true;
    }
}
