/*
 * Holds one fight's table row and sums up its waves. initializeByParameters reads the wave ids and
 * builds one WaveConfigObject per id, and the enemy count, health total and boss check then ask
 * each wave's config in turn. A wave whose config is missing adds nothing to them. shadowCopy
 * gives a caller a row it may change.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>One fight of a chapter: its waves in play order and the clock between them.</summary>
public sealed class StageConfig : NSConfigObject, IStageConfig
{
    public string key { get; private set; } = "";
    public List<float> interval { get; private set; } = new();
    public List<int> waveIds { get; private set; } = new();
    public List<WaveConfigObject> waveCons { get; private set; } = new();

    public override void initialize(string? rowKey, Dictionary<string, object?>? parameters)
    {
        // Set before the base call, so code run from there can already read the key.
        key = rowKey ?? "";
        base.initialize(rowKey, parameters);
    }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        interval = DictionaryConvert.floatListValue(p, "interval");
        waveIds = DictionaryConvert.intListValue(p, "wave");
        // Built in the order of waveIds with repeats kept, so both lists match index by index.
        waveCons = new List<WaveConfigObject>(waveIds.Count);
        foreach (int id in waveIds)
            waveCons.Add(new WaveConfigObject(id));
    }

    public int getTotalEnemyCount(BattleObject? battleObject)
    {
        int count = 0;
        foreach (WaveConfigObject wave in waveCons)
            count += wave.config?.getTotalEnemyCount(battleObject) ?? 0;
        return count;
    }

    public double totalEnemyHealth
    {
        get
        {
            // Adds up the waves' own totals and applies no chapter health rate.
            double sum = 0;
            foreach (WaveConfigObject wave in waveCons)
                sum += wave.config?.totalEnemyHealth ?? 0;
            return sum;
        }
    }

    public bool hasBoss
    {
        get
        {
            foreach (WaveConfigObject wave in waveCons)
            {
                if (wave.config is { hasBoss: true })
                    return true;
            }
            return false;
        }
    }

    /// <summary>A copy whose lists are its own, so changing it leaves the table row as it was.</summary>
    public StageConfig shadowCopy()
    {
        StageConfig copy = new()
        {
            id = id,
            key = key,
            interval = new List<float>(interval),
            waveIds = new List<int>(waveIds),
            waveCons = new List<WaveConfigObject>(waveCons.Count),
        };
        // Each wave is copied through its own shadowCopy, because copying the list alone would
        // leave both rows sharing the same wave objects.
        foreach (WaveConfigObject wave in waveCons)
            copy.waveCons.Add(wave.shadowCopy());
        return copy;
    }
}
