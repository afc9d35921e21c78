/*
 * Turns one wave row into lists and group references, then answers questions about the whole wave
 * by asking each referenced group. WaveIns reads groupObjs, interval and distance to run the wave,
 * while the type decides whether it gets a formation. A group whose row is missing adds nothing to
 * counts or health and never matches a search.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>A wave: groups started one after another, with keep distances by slot.</summary>
public sealed class WaveConfig : NSConfigObject
{
    public List<int> groupIds { get; private set; } = new();
    /// <summary>
    /// Must hold at least one entry before a WaveIns with groups is built, since it reads the entry
    /// at Count - 1 once the list runs short; initializeByParameters sees to that.
    /// </summary>
    public List<float> interval { get; private set; } = new();
    public List<GroupConfigObject> groupObjs { get; private set; } = new();
    public string? type { get; private set; }
    /// <summary>
    /// Entry 0 is the base and the others matter by their difference from it: with [4, 6] the
    /// second foe holds 2 farther out than the first.
    /// </summary>
    public List<float> distance { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        groupIds = DictionaryConvert.intListValue(p, "group");
        interval = DictionaryConvert.floatListValue(p, "interval");
        // "interval": 3 means [3]; a row without one waits 0 between its groups.
        if (interval.Count == 0)
            interval.Add(DictionaryConvert.floatValue(p, "interval", 0f));
        type = p != null && p.TryGetValue("type", out object? t) ? t as string : null;
        distance = DictionaryConvert.floatListValue(p, "distance");
        groupObjs = new List<GroupConfigObject>(groupIds.Count);
        foreach (int id in groupIds)
            groupObjs.Add(new GroupConfigObject(id));
    }

    public bool isRelation => type == WaveType.Relation || type == WaveType.CloseRelation;

    public int getTotalEnemyCount(BattleObject? battleObject)
    {
        int count = 0;
        foreach (GroupConfigObject group in groupObjs)
            count += group.config?.getTotalEnemyCount(battleObject) ?? 0;
        return count;
    }

    public double totalEnemyHealth
    {
        get
        {
            double sum = 0;
            foreach (GroupConfigObject group in groupObjs)
                sum += group.config?.totalEnemyHealth ?? 0;
            return sum;
        }
    }

    public bool hasBoss
    {
        get
        {
            foreach (GroupConfigObject group in groupObjs)
            {
                if (group.config is { hasBoss: true })
                    return true;
            }
            return false;
        }
    }

    public bool hasEnemy(int foeId)
    {
        foreach (GroupConfigObject group in groupObjs)
        {
            if (group.config != null && group.config.hasEnemy(foeId))
                return true;
        }
        return false;
    }

    /// <summary>A copy with lists of its own (the interval list and type are shared).</summary>
    public WaveConfig shadowCopy()
    {
        // The group list is new but its GroupConfigObject items are the same ones, so a change
        // inside an item shows in both waves.
        WaveConfig copy = new()
        {
            id = id,
            groupIds = new List<int>(groupIds),
            interval = interval,
            groupObjs = new List<GroupConfigObject>(groupObjs),
            type = type,
            distance = new List<float>(distance),
        };
        return copy;
    }
}
