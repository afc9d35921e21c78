using System;
using System.Collections.Generic;
using System.Threading;

namespace Zenthra.Server.Accounts;

/// <summary>
/// Bounds the accounts one address makes: a few at once, as a household or a café signs up together, then one more
/// each time the refill passes. Each account may hold a whole save, so a flood of new guests from one address would
/// otherwise grow the database without end. Logging in to an account that exists is never counted.
/// </summary>
internal sealed class SignUpQuota(TimeProvider clock, int burst, TimeSpan refill)
{
    // Past this many addresses those whose quota is whole again are let go, and then the longest quiet.
    private const int MaxRecords = 10_000;

    private readonly Dictionary<string, (double Left, DateTimeOffset At)> records = new();
    private readonly Lock gate = new();

    /// <summary>Takes one new account from the address's quota; false, taking nothing, when none is left.</summary>
    public bool TryTake(string address)
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (gate)
        {
            double left = Left(address, now);
            if (left < 1)
            {
                return false;
            }
            if (records.Count >= MaxRecords && !records.ContainsKey(address))
            {
                Prune(now);
            }
            records[address] = (left - 1, now);
            return true;
        }
    }

    private double Left(string address, DateTimeOffset now) =>
        records.TryGetValue(address, out var record) ? Left(record, now) : burst;

    private double Left((double Left, DateTimeOffset At) record, DateTimeOffset now)
    {
        double gained = refill > TimeSpan.Zero ? (now - record.At) / refill : burst;
        return Math.Min(burst, record.Left + Math.Max(0, gained));
    }

    private void Prune(DateTimeOffset now) =>
        RecordTrim.Trim(records, MaxRecords, r => Left(r, now) >= burst, r => r.At);
}
