using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// A window a skill opens to switch its effect on: setting the status to its open number (Stay) opens it, setting it
/// to its passing end (Over) switches the effect off and leaves the window shut (None). What opening starts, a count
/// of hits or a stretch of time, is the window's own.
/// </summary>
public abstract class SkillEffectWindow
{
    // Shut, open, and the passing state that shuts it: the numbers most skills' statuses use.
    public const int None = 0;
    public const int Stay = 2;
    public const int Over = 3;

    private readonly EffectSwitch _effect;
    private readonly int _stay;
    private readonly int _over;
    private int _status;

    protected SkillEffectWindow(Action on, Action off, int stay, int over)
    {
        _effect = new EffectSwitch(on, off);
        _stay = stay;
        _over = over;
    }

    public bool isEffect
    {
        get => _effect.isOn;
        set => _effect.set(value);
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            if (value == _over)
            {
                isEffect = false;
                _status = None;
                return;
            }
            if (value == _stay)
                opened();
        }
    }

    /// <summary>Whether the window is open.</summary>
    public bool open => _status == _stay;

    /// <summary>The status was set to open, again or afresh.</summary>
    protected abstract void opened();

    /// <summary>The skill stops: an open window shuts.</summary>
    public void close()
    {
        if (_status == _stay)
            status = _over;
    }
}
