using Zenthra.Data.Chapters;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Chapters;

/// <summary>The module "testChapter": its chapter table and the player's progress over it.</summary>
public sealed class TestChapterDataHandler
    : SimpleChapterDataHandler<
        ChapterConfigRoot,
        ChapterDataRoot,
        TestChapterDataHandler,
        ChapterConfig,
        ChapterData
    >
{
    public override string module => EduModule.TestChapter;
}
