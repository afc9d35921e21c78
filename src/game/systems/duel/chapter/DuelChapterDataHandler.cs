using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>The duel's chapter table, duelChapter.json, and the player's duel battles and entry chests.</summary>
public sealed class DuelChapterDataHandler
    : SimpleDataHandler<ChapterConfigRoot, DuelChapterDataRoot, DuelChapterDataHandler>
{
    public override string module => EduModule.DuelChapter;
}
