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
        sequence.initializeByParameters(parameters);
        return sequence;
    }

    /// <summary>One list: "rewardStage", "sequence", "reward" (entry id -> battleIndex and reward) and "bookList".</summary>
    public static SimpleRewardListConfigByProtobuf read(
        int id,
        Dictionary<string, object?>? parameters
    )
    {
        var list = new SimpleRewardListConfigByProtobuf { Id = id };
        list.initializeByParameters(parameters);
        return list;
    }

    /// <summary>A map of id text to list, each list taking its key as id.</summary>
    public static OrderedDictionary<int, SimpleRewardListConfigByProtobuf> readMap(
        Dictionary<string, object?>? parameters,
        string key
    )
    {
        var map = new OrderedDictionary<int, SimpleRewardListConfigByProtobuf>();
        foreach (
            (string name, Dictionary<string, object?>? fields) in NamedRecords.entries(
                parameters,
                key
            )
        )
        {
            int id = ObjectConvert.toInt(name, 0);
            map[id] = read(id, fields);
        }
        return map;
    }

    /// <summary>One entry's rewards as a list.</summary>
    public static SimpleRewardListConfig listOf(SimpleRewardConfigByProtobuf entry) =>
        entry.reward.deepCopy();
}
