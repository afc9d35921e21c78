namespace Zenthra.Data.Chapters;

/// <summary>
/// One chapter's progress over a protobuf chapter row: the same record as the JSON tables', read only through
/// the row's chapter view. Chapters 1 and 2 start open.
/// </summary>
public class SimpleChapterProtobufData<TRow, TSelf> : ChapterProgress<TRow>
    where TRow : ISimpleChapterConfig, new()
    where TSelf : ISimpleChapterData
{
    protected override int openChapters => 2;

    /// <summary>The chapter's own title; the record keeps it for its owner to fill.</summary>
    public override string name => title;

    protected string title { get; set; } = "";
}
