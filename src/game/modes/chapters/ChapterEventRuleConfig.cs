using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>When one kind of battle event appears in a chapter: at stages, at battle seconds or when a boss dies.</summary>
public sealed class ChapterEventRuleConfig : NSConfigObject, IChapterEventRuleConfig
{
    public const float DefaultStayTime = 30f;

    /// <summary>Stage numbers from 1 ("stage") or whole battle seconds ("interval").</summary>
    public List<int> appear { get; private set; } = new();
    public List<int> bookList { get; private set; } = new();
    public string appearType { get; private set; } = "stage";
    public string key { get; set; } = "";

    /// <summary>Above 0: only players with at least this many battles meet the event.</summary>
    public int battleIndex { get; private set; }

    /// <summary>Seconds the event stays on the field; 0 or less means <see cref="DefaultStayTime"/>.</summary>
    public float appearTime { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        appear = DictionaryConvert.intListValue(parameters, "appear");
        bookList = DictionaryConvert.intListValue(parameters, "bookList");
        appearType = DictionaryConvert.stringValue(parameters, "appearType", null) ?? "stage";
        battleIndex = DictionaryConvert.intValue(parameters, "battleIndex", 0);
        appearTime = DictionaryConvert.floatValue(parameters, "appearTime", 0f);
    }

    /// <summary>A copy whose lists a run may consume without touching the table.</summary>
    public override NSObject copy()
    {
        var copy = (ChapterEventRuleConfig)shallowCopy();
        copy.appear = new List<int>(appear);
        copy.bookList = new List<int>(bookList);
        return copy;
    }
}
