using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Chapters;

/// <summary>How many lines of each chapter the hero has already spoken, so that runs move through them.</summary>
public sealed class ChapterDialogueDataRoot : UnitSimpleData<ChapterDialogueConfigRoot>
{
    public Dictionary<int, int> indexes { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        indexes = new Dictionary<int, int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        indexes = DictionaryConvert.intDictValue(parameters, "index");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var saved = new Dictionary<string, object?>(indexes.Count);
        foreach (KeyValuePair<int, int> entry in indexes)
            saved[entry.Key.ToString(CultureInfo.InvariantCulture)] = entry.Value;
        cacheData["index"] = saved;
        return base.toCacheData();
    }

    /// <summary>The next line's key for a chapter of that mode; the count is kept under the chapter's own id.</summary>
    public string? getDialogue(int chapterId, BattleModeInfo? modeInfo)
    {
        int id = chapterId + (modeInfo?.chapterDialogueId ?? 0);
        int index = indexes.GetValueOrDefault(id);
        string? line = config.getDialogue(id, index);
        indexes[id] = index + 1;
        return line;
    }
}
