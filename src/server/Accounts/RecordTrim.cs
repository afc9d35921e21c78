using System;
using System.Collections.Generic;
using System.Linq;

namespace Zenthra.Server.Accounts;

/// <summary>
/// Keeps a table of per-name or per-address records within its bound: the records that no longer matter go first,
/// and if the table is still full, the quarter touched longest ago.
/// </summary>
internal static class RecordTrim
{
    public static void Trim<T>(
        Dictionary<string, T> records,
        int bound,
        Func<T, bool> spent,
        Func<T, DateTimeOffset> touched
    )
    {
        foreach (string key in records.Where(r => spent(r.Value)).Select(r => r.Key).ToList())
        {
            records.Remove(key);
        }
        if (records.Count < bound)
        {
            return;
        }
        foreach (
            string key in records
                .OrderBy(r => touched(r.Value))
                .Take(bound / 4)
                .Select(r => r.Key)
                .ToList()
        )
        {
            records.Remove(key);
        }
    }
}
