/*
 * Adds the table-wide chapter values to a JSON table; ChapterLimit later picks limitChapter when
 * it is positive, else maxChapter.
 */
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Chapters;

/// <summary>A JSON chapter table with its last chapter, energy, mode and playable limit.</summary>
public class SimpleChapterConfigRoot<TRow> : SimpleConfigRoot<TRow>, ISimpleChapterConfigRoot
    where TRow : NSConfigObject, ISimpleChapterConfig, new()
{
    public int maxChapter { get; protected set; }
    public int energy { get; protected set; }
    public int mode { get; protected set; }

    /// <summary>The last playable chapter when positive.</summary>
    public int limitChapter { get; protected set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // Takes the last row's id, not the highest, so rows must end with the last chapter. With a
        // last id of 30 and limitChapter 0 the limit becomes 30; an empty table leaves maxChapter
        // as it was.
        if (configList.Count > 0)
            maxChapter = configList[^1].id;
        energy = DictionaryConvert.intValue(parameters, "energy", 0);
        mode = DictionaryConvert.intValue(parameters, "mode", 0);
        limitChapter = DictionaryConvert.intValue(parameters, "limitChapter", 0);
    }
}
