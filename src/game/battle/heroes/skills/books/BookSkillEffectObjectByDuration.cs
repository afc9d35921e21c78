using System;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// A timed on/off effect owned by a book: a trigger switches it on for a while; a trigger while it is on neither
/// restarts nor extends it, and once stopped it never starts again.
/// </summary>
public sealed class BookSkillEffectObjectByDuration
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;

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
