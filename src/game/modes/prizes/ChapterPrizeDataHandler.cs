using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Modes.Chapters;

namespace Zenthra.Modes.Prizes;

/// <summary>The module "chapterPrize": the prize and package table, expanded over the main chapters, and the player's states.</summary>
public sealed class ChapterPrizeDataHandler
    : SimpleProtoBufDataHandler<ChapterPrizeConfig, ChapterPrizeData, ChapterPrizeDataHandler>
{
    public override string module => EduModule.ChapterPrize;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;

    // The main chapter table loads first (module order), so every chapter gets its rows.
    protected override void OnConfigRootLoaded(ChapterPrizeConfig root)
    {
        if (ChapterDataHandler.Instance.configRoot is { } chapters)
            root.reload(chapters);
    }
}
