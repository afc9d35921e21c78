using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core.Rewards;

/// <summary>
/// The chapter reward of one run, handed out in shares (per stage, per boss, for the adventure) without ever
/// giving more than is left.
/// </summary>
public sealed class BattleObjectRewardObject : EducationObject
{
    private readonly Func<Dictionary<string, Dictionary<string, double>>?> _loadReward;

    /// <summary>The loader gives the run's whole chapter reward by share type, or null when the chapter has none.</summary>
    public BattleObjectRewardObject(
        Func<Dictionary<string, Dictionary<string, double>>?> loadReward
    )
    {
        _loadReward = loadReward;
    }

    public Dictionary<string, Dictionary<string, double>>? totalReward { get; set; }

    public Dictionary<string, Dictionary<string, double>>? remainReward { get; set; }

    public override void stop()
    {
        base.stop();
        totalReward = null;
        remainReward = null;
    }

    /// <summary>The share of one type for a fraction of it; takes nothing away.</summary>
    public SimpleRewardListConfig getReward(string type, double rate)
    {
        if (totalReward == null)
            load();
        var amounts = new Dictionary<string, object?>();
        if (
            totalReward != null
            && remainReward != null
            && totalReward.TryGetValue(type, out Dictionary<string, double>? total)
            && remainReward.TryGetValue(type, out Dictionary<string, double>? remain)
        )
        {
            foreach (KeyValuePair<string, double> entry in total)
            {
                double amount = share(entry.Value, rate, remain, entry.Key);
                if (amount > 0)
                    amounts[entry.Key] = amount;
            }
        }
        var list = new SimpleRewardListConfig();
        list.initializeByParameters(amounts);
        return list;
    }

    /// <summary>Takes the same share away from what is left; loads nothing.</summary>
    public void claimReward(string type, double rate)
    {
        if (
            totalReward == null
            || remainReward == null
            || !totalReward.TryGetValue(type, out Dictionary<string, double>? total)
            || !remainReward.TryGetValue(type, out Dictionary<string, double>? remain)
        )
            return;
        foreach (KeyValuePair<string, double> entry in total)
        {
            double amount = share(entry.Value, rate, remain, entry.Key);
            if (amount > 0)
                remain[entry.Key] = remain.GetValueOrDefault(entry.Key) - amount;
        }
    }

    // Every partial share rounds up, but never past what remains.
    private static double share(
        double total,
        double rate,
        Dictionary<string, double> remain,
        string key
    ) => Math.Min(remain.GetValueOrDefault(key), Mathd.CeilShare(total, rate));

    private void load()
    {
        totalReward = _loadReward();
        if (totalReward == null)
            return;
        remainReward = new Dictionary<string, Dictionary<string, double>>();
        foreach (KeyValuePair<string, Dictionary<string, double>> type in totalReward)
            remainReward[type.Key] = new Dictionary<string, double>(type.Value);
    }
}
