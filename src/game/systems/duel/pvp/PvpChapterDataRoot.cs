using Zenthra.Data.Modes;

namespace Zenthra.Systems.Duel;

/// <summary>Ranked PvP as a chapter mode: one chapter and a battle count, without an entry chest.</summary>
public sealed class PvpChapterDataRoot : SingleChapterDataRoot
{
    protected override int battleMode => BattleMode.Pvp;
}
