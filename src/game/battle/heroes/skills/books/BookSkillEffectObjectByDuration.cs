using System;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>The states of a book's timed effect.</summary>
public enum BookSkillEffectObjectByDurationStatus
{
    None = 0,
    Prepare = 1,
    Stay = 2,
    Over = 3,
}

/// <summary>
/// A timed on/off effect owned by a book: a trigger switches it on for a while; a trigger while it is on neither
/// restarts nor extends it, and once stopped while on it never starts again.
/// </summary>
public sealed class BookSkillEffectObjectByDuration
{
    public const int None = (int)BookSkillEffectObjectByDurationStatus.None;
    public const int Prepare = (int)BookSkillEffectObjectByDurationStatus.Prepare;
    public const int Stay = (int)BookSkillEffectObjectByDurationStatus.Stay;
    public const int Over = (int)BookSkillEffectObjectByDurationStatus.Over;

    private float _currentDelay;
    private float _delay;
    private float _stayTime;
    private int _status = Prepare;

    public Action? startEffectCallback;
    public Action? stopEffectCallback;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case Prepare:
                case Over:
                    stopEffectCallback?.Invoke();
                    break;
                case Stay:
                    _delay = _stayTime;
                    startEffectCallback?.Invoke();
                    break;
            }
        }
    }

    public void start(float duration)
    {
        if (_status != Prepare)
            return;
        _currentDelay = 0f;
        _delay = _stayTime = duration;
        _status = Stay;
        startEffectCallback?.Invoke();
    }

    public void update(float dt)
    {
        if (_status != Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        _currentDelay = 0f;
        _status = Prepare;
        stopEffectCallback?.Invoke();
    }

    public void stop()
    {
        if (_status == Stay)
        {
            _currentDelay = 0f;
            _status = Over;
            stopEffectCallback?.Invoke();
        }
        startEffectCallback = null;
        stopEffectCallback = null;
    }
}
