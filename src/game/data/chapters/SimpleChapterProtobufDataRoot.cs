/*
 * Supplies the row-loading step for protobuf tables. The table type must meet two interfaces:
 * ISimpleProtobufConfigRoot for the rows given to loadRows, and ISimpleChapterConfigRoot for the
 * limit that ChapterProgressRoot reads.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;

namespace Zenthra.Data.Chapters;

/// <summary>A mode's progress over all chapters of a protobuf chapter table.</summary>
public class SimpleChapterProtobufDataRoot<TRow, TData, TConfigRoot>
    : ChapterProgressRoot<TRow, TData, TConfigRoot>
    where TRow : ISimpleChapterConfig, new()
    where TData : UnitSimpleData<TRow>, ISimpleChapterData, new()
    where TConfigRoot : ISimpleChapterConfigRoot, ISimpleProtobufConfigRoot<TRow>, new()
{
    protected override void loadChildren(Dictionary<string, object?>? parameters) =>
        loadRows(parameters, config.configs);
}
