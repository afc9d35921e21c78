using Zenthra.Data.Chapters;

namespace Zenthra.Modes.Chapters;

/// <summary>What one chapter card shows: the chapter and the mode bundle it belongs to.</summary>
public sealed record ChapterCellObject(
    ISimpleChapterData chapterData,
    SimpleChapterRootObject chapterRootObj
);
