/*
 * Keeps a period's queued match results by id and moves them between memory and the saved "qs"
 * dictionary. addSetQuery files a result under setId and advances it, queuedResults reads the
 * queue back in id order, and removeSetQuery or clearSetQuery drops entries. setQueries holds the
 * result objects and setQueryObjs their cached dictionaries under the same keys, so the two must
 * change together. initialize has to run first, since it creates both.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Duel;

/// <summary>One ranked PvP period: its tier and group, the match results queued for upload, and its settled reward.</summary>
public sealed class PvpPeriodData : LeaguePeriodData<PvpRankConfigRoot>
{
    /// <summary>The id the next queued result gets.</summary>
    public new int setId { get; private set; }
    public Dictionary<int, PvpRankSetObject> setQueries { get; private set; } = null!;
    public Dictionary<int, Dictionary<string, object?>> setQueryObjs { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        setQueries = new Dictionary<int, PvpRankSetObject>();
        setQueryObjs = new Dictionary<int, Dictionary<string, object?>>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        // Numbering restarts at 0 together with the emptied queue; resetting it while results
        // remain would let a new result overwrite an old one with the same id.
        setId = 0;
        setQueries.Clear();
        setQueryObjs.Clear();
    }

    protected override void loadBattles(Dictionary<string, object?>? parameters)
    {
        // The counter is restored before the early return, so a save with no queue still continues
        // its numbering.
        setId = DictionaryConvert.intValue(parameters, "setId", 0);
        var queued = DictionaryConvert.dictionaryValue(parameters, "qs", null);
        if (queued == null)
            return;
        foreach (var entry in queued)
        {
            var result = new PvpRankSetObject();
            result.reloadDataByData(entry.Value as Dictionary<string, object?>);
            // Saved keys are text because saveBattles writes them so; "7" becomes id 7 again here.
            int id = ObjectConvert.toInt(entry.Key, 0);
            setQueries[id] = result;
            setQueryObjs[id] = result.toCacheData();
        }
    }

    protected override void saveBattles(Dictionary<string, object?> saved)
    {
        DictionaryConvert.setInt(saved, "setId", setId, 0);
        var queued = new Dictionary<string, object?>(setQueries.Count);
        // The saved queue is built from the result objects, not from setQueryObjs, so changes made
        // to a result since it was queued are written too.
        foreach (var pair in setQueries)
            queued[pair.Key.ToString(CultureInfo.InvariantCulture)] = pair.Value.toCacheData();
        DictionaryConvert.setDict(saved, "qs", queued);
    }

    /// <summary>Queues one match result under the next result id.</summary>
    public PvpRankSetObject addSetQuery(double ownScore, int otherOrderId, double otherScore)
    {
        var result = new PvpRankSetObject
        {
            Id = setId,
            Period = period,
            OwnScore = ownScore,
            OtherOrderId = otherOrderId,
            OtherScore = otherScore,
        };
        setQueries[setId] = result;
        setQueryObjs[setId] = result.toCacheData();
        // Advances after filing: with setId 3 the result is stored as 3 and the next one gets 4.
        setId++;
        return result;
    }

    /// <summary>The queued results in the order they were queued (ids only grow within a period).</summary>
    public List<PvpRankSetObject> queuedResults()
    {
        var ids = new List<int>(setQueries.Keys);
        ids.Sort();
        return ids.ConvertAll(id => setQueries[id]);
    }

    /// <summary>
    /// An id that is not queued is ignored. setId stays as it is, so a removed id is not handed out
    /// again.
    /// </summary>
    public void removeSetQuery(int id)
    {
        setQueries.Remove(id);
        setQueryObjs.Remove(id);
    }

    /// <summary>
    /// Unlike reloadDataByConfig, this keeps setId, so results queued afterwards carry on from the
    /// old numbers.
    /// </summary>
    public void clearSetQuery()
    {
        setQueries.Clear();
        setQueryObjs.Clear();
    }

    public bool setReward(PvpRankGetRewardModel model) =>
        takeReward(model.Period, model.No, model.Rewards);
}
