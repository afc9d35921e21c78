using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Duel;

/// <summary>The PvP chapter table, pvpChapter.json, and the player's PvP battle count.</summary>
public sealed class PvpChapterDataHandler
    : SimpleDataHandler<ChapterConfigRoot, PvpChapterDataRoot, PvpChapterDataHandler>
{
    public override string module => EduModule.PvpChapter;
}
