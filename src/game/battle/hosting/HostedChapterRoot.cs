using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;

namespace Zenthra.Battle.Hosting;

/// <summary>The battle mode of a run the main screen starts: its number, its settings and its chapter progress.</summary>
public sealed class HostedChapterRoot : IBattleChapterRoot
{
    public HostedChapterRoot(int mode, ISimpleChapterDataRoot? dataRoot)
    {
        this.mode = mode;
        this.dataRoot = dataRoot;
        modeObj = infoOf(mode);
    }

    public int mode { get; }

    public BattleModeInfo modeObj { get; }

    public ISimpleChapterDataRoot? dataRoot { get; }

    /// <summary>The main and coin chapters roll a run reward from their tables; the other modes pay none.</summary>
    public bool hasChapterReward => dataRoot is Zenthra.Modes.Chapters.ChapterDataRoot;

    /// <summary>The settings of a mode; the test mode plays by the main chapters' rules.</summary>
    public static BattleModeInfo infoOf(int mode) =>
        mode switch
        {
            BattleMode.Coin => new CoinChapterInfo(),
            BattleMode.Endless => new EndlessChapterInfo(),
            BattleMode.Pvp => new PvpChapterInfo(),
            BattleMode.Duel => new DuelChapterInfo(),
            _ => new ChapterInfo(),
        };
}
