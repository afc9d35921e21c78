using Zenthra.Data.Chapters;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Chapters;

/// <summary>The module "coinChapter": its chapter table and the player's progress over it.</summary>
public sealed class CoinChapterDataHandler
    : SimpleChapterDataHandler<
        ChapterConfigRoot,
        ChapterDataRoot,
        CoinChapterDataHandler,
        ChapterConfig,
        ChapterData
    >
{
    public override string module => EduModule.CoinChapter;
}
