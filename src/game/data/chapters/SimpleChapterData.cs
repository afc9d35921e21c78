using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Chapters;

/// <summary>One chapter's progress over a JSON chapter row; only chapter 1 starts open.</summary>
public class SimpleChapterData<TRow, TSelf> : ChapterProgress<TRow>
    where TRow : NSConfigObject, ISimpleChapterConfig, new()
    where TSelf : SimpleChapterData<TRow, TSelf>
{
    protected override int openChapters => 1;

    public override string name => config.name;
    public int stageLimit => config.stageLimit;

    // The saved id always wins over the row's.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        id = DictionaryConvert.intValue(parameters, "id", 0);
    }
}
