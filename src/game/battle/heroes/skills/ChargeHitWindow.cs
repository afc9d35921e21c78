using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// The window of normal hits that a charge opens for a skill: a charge that begins while the window is shut opens
/// it for a number of normal hits, and the hit that reaches the number shuts it, whether or not the charge ended
/// meanwhile. The skill hears the window open and shut, and acts on each hit inside it that its check lets by.
/// </summary>
public sealed class ChargeHitWindow
{
    // Shut, open, and the passing state that shuts it; the numbers are those of the charge skills' statuses.
    public const int None = 0;
    public const int Stay = 2;
    public const int Over = 3;

    private readonly Action _open;
    private readonly Action _shut;
    private readonly Func<bool> _check;
    private readonly Action _act;
    private readonly Func<int> _size;
    private int _status;
    private bool _isEffect;

    /// <param name="open">Called as the window opens.</param>
    /// <param name="shut">Called as it shuts.</param>
    /// <param name="check">Whether a hit inside the window acts.</param>
    /// <param name="act">What such a hit does.</param>
    /// <param name="size">How many normal hits the window holds.</param>
    public ChargeHitWindow(Action open, Action shut, Func<bool> check, Action act, Func<int> size)
    {
        _open = open;
        _shut = shut;
        _check = check;
        _act = act;
        _size = size;
    }

    /// <summary>The normal hits counted since the window opened.</summary>
    public int hits { get; private set; }

    public bool isEffect
    {
        get => _isEffect;
        set
        {
            if (value == _isEffect)
                return;
            _isEffect = value;
            if (value)
                _open();
            else
                _shut();
        }
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            if (value == Over)
            {
                isEffect = false;
                _status = None;
                return;
            }
            if (value != Stay)
                return;
            isEffect = true;
            hits = 0;
        }
    }

    /// <summary>A charge began: a shut window opens; an open one goes on as it is.</summary>
    public void chargeBegins()
    {
        if (_status == None)
            status = Stay;
    }

    /// <summary>A normal hit: counted and acted on while the window is open; false while it is shut.</summary>
    public bool hit()
    {
        if (!_isEffect)
            return false;
        hits++;
        if (_check())
            _act();
        if (hits >= _size())
            status = Over;
        return true;
    }

    /// <summary>The skill stops: an open window shuts.</summary>
    public void close()
    {
        if (_status == Stay)
            status = Over;
    }
}
