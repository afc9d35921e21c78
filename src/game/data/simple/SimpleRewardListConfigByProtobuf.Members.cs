using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data;

public sealed partial class SimpleRewardListConfigByProtobuf
{
    /// <summary>The skill books a random-book reward chooses from.</summary>
    public List<int> bookList { get; private set; } = new();

    /// <summary>Numbers every entry by its key and builds its rewards; the draw sequence fills its pool.</summary>
    public void reload(bool byId = false)
    {
        Sequence?.reload();
        foreach (var (entryId, entry) in Reward)
        {
            entry.Id = entryId;
            entry.reload(byId);
        }
        bookList = new List<int>(BookList);
    }

    /// <summary>The JSON form: "rewardStage", "sequence", "reward" (entry id to its battle index and amounts) and "bookList".</summary>
    public void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        RewardStage = DictionaryConvert.intValue(parameters, "rewardStage", 0);
        Sequence = new SimpleSequenceConfig();
        Sequence.initializeByParameters(
            DictionaryConvert.dictionaryValue(parameters, "sequence", null)
        );
        Reward.Clear();
        if (DictionaryConvert.dictionaryValue(parameters, "reward", null) is { } entries)
        {
            foreach (KeyValuePair<string, object?> pair in entries)
            {
                var entry = new SimpleRewardConfigByProtobuf
                {
                    Id = ObjectConvert.toInt(pair.Key, 0),
                };
                entry.initializeByParameters(ObjectConvert.toDictionary(pair.Value, null));
                Reward[entry.Id] = entry;
            }
        }
        BookList.Clear();
        BookList.AddRange(DictionaryConvert.intListValue(parameters, "bookList"));
        reload(false);
    }

    /// <summary>The rewards of the entries open at a battle index: those without one (below 1) and those not above it.</summary>
    public SimpleRewardListConfig getRewardConfig(int bc)
    {
        var list = new SimpleRewardListConfig();
        foreach (SimpleRewardConfigByProtobuf entry in Reward.Values)
            if (entry.BattleIndex < 1 || entry.BattleIndex <= bc)
                list.addList(entry.reward);
        return list;
    }

    /// <summary>The ids of the entries a draw may replace at a battle count: the same entries as open above.</summary>
    public List<int> getReplaceRandom(int battleCount)
    {
        var ids = new List<int>();
        foreach (KeyValuePair<int, SimpleRewardConfigByProtobuf> entry in Reward)
            if (entry.Value.BattleIndex < 1 || entry.Value.BattleIndex <= battleCount)
                ids.Add(entry.Key);
        return ids;
    }
}
