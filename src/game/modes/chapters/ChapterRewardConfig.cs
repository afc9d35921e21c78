using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A mode's run rewards: what each reward key is worth per chapter and how the amounts split into kinds.</summary>
public sealed class ChapterRewardConfig : NSConfigObject
{
    public OrderedDictionary<string, ChapterRewardDetailConfig> detail { get; private set; } =
        new();
    public OrderedDictionary<string, ChapterRewardRuleConfig> rule { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        detail = read<ChapterRewardDetailConfig>(parameters, "detail");
        rule = read<ChapterRewardRuleConfig>(parameters, "rule");
    }

    // Keeps the file's key order: the rolls walk both maps in it.
    private static OrderedDictionary<string, T> read<T>(
        Dictionary<string, object?>? parameters,
        string key
    )
        where T : NSConfigObject, new()
    {
        var map = new OrderedDictionary<string, T>();
        Dictionary<string, object?>? entries = DictionaryConvert.dictionaryValue(
            parameters,
            key,
            null
        );
        if (entries == null)
            return map;
        foreach (KeyValuePair<string, object?> entry in entries)
        {
            T record = new();
            record.initialize(ObjectConvert.toDictionary(entry.Value, null));
            map[entry.Key] = record;
        }
        return map;
    }
}
