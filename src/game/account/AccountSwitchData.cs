using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account;

/// <summary>How often the player switched accounts today; the daily rollover clears it.</summary>
public sealed class AccountSwitchData
{
    public int count { get; private set; }

    /// <summary>Raised whenever <see cref="count"/> changes.</summary>
    public event Action? changeCountEvent;

    public void reload(Dictionary<string, object?>? ps) =>
        count = DictionaryConvert.intValue(ps, "c", 0);

    public void addCount()
    {
        count++;
        changeCountEvent?.Invoke();
    }

    public void updateLoginDay()
    {
        count = 0;
        changeCountEvent?.Invoke();
    }

    public Dictionary<string, object?> toCacheData()
    {
        var ps = new Dictionary<string, object?>();
        DictionaryConvert.setInt(ps, "c", count, 0);
        return ps;
    }
}
