using System;

namespace Zenthra.Foundation.Records;

/// <summary>A counted boolean: votes against its origin value turn it over until they are withdrawn.</summary>
public class BoolObject
{
    private int _count;
    private bool _originResult;
    private bool _result;
    private int _a;
    private int _b;

    public BoolObject(bool result) => reset(result);

    public event Action<bool>? changeResultEvent;

    public bool originResult => _originResult;

    public int count => _count;

    /// <summary>Setting it casts one vote: +1 against the origin value, -1 for it.</summary>
    public bool result
    {
        get => _result;
        set
        {
            _count += value ? _b : _a;
            bool next = _count == 0 ? _originResult : !_originResult;
            bool changed = next != _result;
            _result = next;
            if (changed)
                changeResultEvent?.Invoke(next);
        }
    }

    /// <summary>A new origin value, no votes; raises no event.</summary>
    public void reset(bool result)
    {
        _originResult = result;
        _result = result;
        _count = 0;
        SetSteps();
    }

    /// <summary>Withdraws every vote; raises no event.</summary>
    public void clear()
    {
        _count = 0;
        _result = _originResult;
        SetSteps();
    }

    private void SetSteps()
    {
        _a = _originResult ? 1 : -1;
        _b = _originResult ? -1 : 1;
    }

    public static implicit operator bool(BoolObject value) => value.result;
}
