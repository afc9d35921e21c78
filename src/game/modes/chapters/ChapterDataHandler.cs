using Zenthra.Data.Chapters;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Chapters;

/// <summary>The module "chapter": its chapter table and the player's progress over it.</summary>
public sealed class ChapterDataHandler
    : SimpleChapterDataHandler<
        ChapterConfigRoot,
        ChapterDataRoot,
        ChapterDataHandler,
        ChapterConfig,
        ChapterData
    >
{
    public override string module => EduModule.Chapter;
}
