using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// An effect a skill switches on for a stretch of time: opening it (Stay) starts the time and switches the effect
/// on, opening it again while open starts the time again, and the passing Over switches it off and leaves the
/// window shut (None). The skill advances the time itself, under its own conditions, and decides at the end whether
/// to shut the window or open it afresh.
/// </summary>
public sealed class TimedEffectWindow : SkillEffectWindow
{
    private readonly Func<float> _length;
    private float _currentDelay;
    private float _delay;

    /// <param name="on">Called as the effect switches on.</param>
    /// <param name="off">Called as it switches off.</param>
    /// <param name="length">How long each opening lasts, read as it opens.</param>
    /// <param name="stay">The skill's number for open.</param>
    /// <param name="over">The skill's number for the passing end.</param>
    public TimedEffectWindow(
        Action on,
        Action off,
        Func<float> length,
        int stay = Stay,
        int over = Over
    )
        : base(on, off, stay, over) => _length = length;

    protected override void opened()
    {
        _currentDelay = 0f;
        _delay = _length();
        isEffect = true;
    }

    /// <summary>Counts time on an open window; true once its length is reached.</summary>
    public bool tick(float dt)
    {
        if (!open)
            return false;
        _currentDelay += dt;
        return _currentDelay >= _delay;
    }
}
