using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;

namespace Zenthra.Battle.Core.World;

/// <summary>The battle mode a run is played in: its number, its settings and its chapter progress.</summary>
public interface IBattleChapterRoot
{
    /// <summary>0 chapter, 1 coin, 2 endless, 3 pvp, 4 test, 5 duel.</summary>
    int mode { get; }

    BattleModeInfo modeObj { get; }

    ISimpleChapterDataRoot? dataRoot { get; }

    /// <summary>True when the mode's progress root is the main chapters' and its tables carry a run reward.</summary>
    bool hasChapterReward { get; }
}
