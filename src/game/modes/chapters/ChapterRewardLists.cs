using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>Reads the chapter file's reward lists with draw sequences into their shared message form.</summary>
public static class ChapterRewardLists
{
    public static SimpleSequenceConfig? sequence(Dictionary<string, object?>? parameters)
    {
        if (parameters == null)
            return null;
        var sequence = new SimpleSequenceConfig();
        sequence.Sequence.AddRange(DictionaryConvert.intListValue(parameters, "sequence"));
        sequence.Random.AddRange(DictionaryConvert.intListValue(parameters, "random"));
        return sequence;
    }

    /// <summary>One list: "rewardStage", "sequence", "reward" (entry id -> battleIndex and reward) and "bookList".</summary>
    public static SimpleRewardListConfigByProtobuf read(
        int id,
        Dictionary<string, object?>? parameters
    )
    {
        var list = new SimpleRewardListConfigByProtobuf
        {
            Id = id,
            RewardStage = DictionaryConvert.intValue(parameters, "rewardStage", 0),
            Sequence = sequence(DictionaryConvert.dictionaryValue(parameters, "sequence", null)),
        };
        list.BookList.AddRange(DictionaryConvert.intListValue(parameters, "bookList"));
        Dictionary<string, object?>? entries = DictionaryConvert.dictionaryValue(
            parameters,
            "reward",
            null
        );
        if (entries == null)
            return list;
        foreach (KeyValuePair<string, object?> entry in entries)
        {
            Dictionary<string, object?>? fields = ObjectConvert.toDictionary(entry.Value, null);
            int entryId = ObjectConvert.toInt(entry.Key, 0);
            var reward = new SimpleRewardConfigByProtobuf
            {
                Id = entryId,
                BattleIndex = DictionaryConvert.intValue(fields, "battleIndex", 0),
            };
            Dictionary<string, object?>? amounts = DictionaryConvert.dictionaryValue(
                fields,
                "reward",
                null
            );
            if (amounts != null)
            {
                foreach (KeyValuePair<string, object?> amount in amounts)
                    reward.Reward[amount.Key] = ObjectConvert.toDouble(amount.Value, 0);
            }
            list.Reward[entryId] = reward;
        }
        return list;
    }

    /// <summary>A map of id text to list, each list taking its key as id.</summary>
    public static OrderedDictionary<int, SimpleRewardListConfigByProtobuf> readMap(
        Dictionary<string, object?>? parameters,
        string key
    )
    {
        var map = new OrderedDictionary<int, SimpleRewardListConfigByProtobuf>();
        Dictionary<string, object?>? entries = DictionaryConvert.dictionaryValue(
            parameters,
            key,
            null
        );
        if (entries == null)
            return map;
        foreach (KeyValuePair<string, object?> entry in entries)
        {
            int id = ObjectConvert.toInt(entry.Key, 0);
            map[id] = read(id, ObjectConvert.toDictionary(entry.Value, null));
        }
        return map;
    }

    /// <summary>One entry's rewards as a list.</summary>
    public static SimpleRewardListConfig listOf(SimpleRewardConfigByProtobuf entry)
    {
        var list = new SimpleRewardListConfig();
        list.initializeByMapField(entry.Reward);
        return list;
    }
}
