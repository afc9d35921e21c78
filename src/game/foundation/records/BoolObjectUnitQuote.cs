using System;

namespace Zenthra.Foundation.Records;

/// <summary>One voter's handle on a <see cref="BoolObject"/>; disposing it withdraws its vote.</summary>
public sealed class BoolObjectUnitQuote : IDisposable
{
    private bool _result;

    public BoolObjectUnitQuote(BoolObject boolObject)
    {
        this.boolObject = boolObject;
        _result = boolObject.originResult;
    }

    public BoolObject boolObject { get; }

    /// <summary>Setting a different value casts it as a vote; the same value again does nothing.</summary>
    public bool result
    {
        get => _result;
        set
        {
            if (value == _result)
                return;
            _result = value;
            boolObject.result = value;
        }
    }

    public void reset() => result = boolObject.originResult;

    public void Dispose() => reset();
}
