/*
 * Supplies the row-loading step for JSON tables: loadChildren hands the saved parameters and the
 * table's rows to loadRows, while linking, passing and limiting chapters are inherited from
 * ChapterProgressRoot.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Chapters;

/// <summary>A mode's progress over all chapters of a JSON chapter table.</summary>
public class SimpleChapterDataRoot<TRow, TData, TConfigRoot>
    : ChapterProgressRoot<TRow, TData, TConfigRoot>
    where TRow : NSConfigObject, ISimpleChapterConfig, new()
    where TData : SimpleChapterData<TRow, TData>, new()
    where TConfigRoot : SimpleChapterConfigRoot<TRow>, new()
{
    protected override void loadChildren(Dictionary<string, object?>? parameters) =>
        loadRows(parameters, config.configs);
}
