using Zenthra.Data.Handlers;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Chapters;

/// <summary>The handler of one chapter mode: its JSON chapter table and the player's progress, uploaded with the pack.</summary>
public abstract class SimpleChapterDataHandler<TConfigRoot, TDataRoot, THandler, TRow, TData>
    : SimpleDataHandler<TConfigRoot, TDataRoot, THandler>
    where TConfigRoot : SimpleChapterConfigRoot<TRow>, new()
    where TDataRoot : SimpleChapterDataRoot<TRow, TData, TConfigRoot>, new()
    where THandler : SimpleChapterDataHandler<TConfigRoot, TDataRoot, THandler, TRow, TData>, new()
    where TRow : NSConfigObject, ISimpleChapterConfig, new()
    where TData : SimpleChapterData<TRow, TData>, new()
{
    public override string module => "SimpleChapter";
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
