using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Chapters;

/// <summary>The module "endlessChapter": the tower's table and the player's climb.</summary>
public sealed class EndlessChapterDataHandler
    : SimpleDataHandler<ChapterConfigRoot, EndlessChapterDataRoot, EndlessChapterDataHandler>
{
    public override string module => EduModule.EndlessChapter;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
