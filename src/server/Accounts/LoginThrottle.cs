using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Zenthra.Server.Accounts;

/// <summary>
/// Slows down, then stops, password guessing: each failed password login counts against the account's name and
/// against the address it came from. After a few failures the next try must wait, twice as long after each one;
/// after many, that name or address is refused until it has been quiet for a while. A success clears the name's
/// count, never the address's, so that a guesser cannot wipe its record with an account of its own.
/// </summary>
internal sealed class LoginThrottle(TimeProvider clock)
{
    public const int FreeFailures = 3;
    public const int RefusedAfter = 10;
    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan Quiet = TimeSpan.FromMinutes(15);

    // Past this many records the quiet ones are let go; an address that floods it with names gets refused itself.
    private const int MaxRecords = 10_000;

    private readonly Dictionary<string, (int Failures, DateTimeOffset Last)> records = new();
    private readonly Lock gate = new();

    /// <summary>Whether a login with these keys may try its password now.</summary>
    public bool MayTry(params string[] keys)
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (gate)
        {
            return keys.All(key => !records.TryGetValue(key, out var record) || Open(record, now));
        }
    }

    public void Failed(params string[] keys)
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (gate)
        {
            if (records.Count >= MaxRecords)
            {
                Prune(now);
            }
            foreach (string key in keys)
            {
                int failures =
                    records.TryGetValue(key, out var record) && now - record.Last < Quiet
                        ? record.Failures
                        : 0;
                records[key] = (failures + 1, now);
            }
        }
    }

    public void Succeeded(string key)
    {
        lock (gate)
        {
            records.Remove(key);
        }
    }

    private static bool Open((int Failures, DateTimeOffset Last) record, DateTimeOffset now)
    {
        TimeSpan since = now - record.Last;
        if (since >= Quiet || record.Failures < FreeFailures)
        {
            return true;
        }
        if (record.Failures >= RefusedAfter)
        {
            return false;
        }
        TimeSpan wait = TimeSpan.FromSeconds(Math.Pow(2, record.Failures - FreeFailures));
        return since >= (wait < MaxWait ? wait : MaxWait);
    }

    private void Prune(DateTimeOffset now) =>
        RecordTrim.Trim(records, MaxRecords, r => now - r.Last >= Quiet, r => r.Last);
}
