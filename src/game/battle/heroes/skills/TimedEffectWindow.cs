using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// An effect a skill switches on for a stretch of time: opening it (Stay) starts the time and switches the effect
/// on, opening it again while open starts the time again, and the passing Over switches it off and leaves the
/// window shut (None). The skill advances the time itself, under its own conditions, and decides at the end whether
/// to shut the window or open it afresh.
/// </summary>
public sealed class TimedEffectWindow
{
    // Shut, open, and the passing state that shuts it: the numbers most skills' statuses use.
    public const int None = 0;
    public const int Stay = 2;
    public const int Over = 3;

    private readonly Action _on;
    private readonly Action _off;
    private readonly Func<float> _length;
    private readonly int _stay;
    private readonly int _over;
    private float _currentDelay;
    private float _delay;
    private int _status;
    private bool _isEffect;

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
    {
        _on = on;
        _off = off;
        _length = length;
        _stay = stay;
        _over = over;
    }

    public bool isEffect
    {
        get => _isEffect;
        set
        {
            if (value == _isEffect)
                return;
            _isEffect = value;
            if (value)
                _on();
            else
                _off();
        }
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            if (value == _over)
            {
                isEffect = false;
                _status = None;
                return;
            }
            if (value != _stay)
                return;
            _delay = _length();
            isEffect = true;
        }
    }

    /// <summary>Whether the window is open.</summary>
    public bool open => _status == _stay;

    /// <summary>Counts time on an open window; true once its length is reached.</summary>
    public bool tick(float dt)
    {
        if (_status != _stay)
            return false;
        _currentDelay += dt;
        return _currentDelay >= _delay;
    }

    /// <summary>The skill stops: an open window shuts.</summary>
    public void close()
    {
        if (_status == _stay)
            status = _over;
    }
}
