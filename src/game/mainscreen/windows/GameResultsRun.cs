using Zenthra.Rewards;

namespace Zenthra.MainScreen.Windows;

/// <summary>What the results window shows of a finished run, as the battle reports it.</summary>
public sealed class GameResultsRun
{
    /// <summary>0 chapter, 1 coin, 2 endless, 3 PvP, 5 duel.</summary>
    public int mode;

    /// <summary>The one-based stage the run stood on.</summary>
    public int stageId = 1;

    /// <summary>The chapter's row id.</summary>
    public int chapterId = 1;

    public bool isSurvival;

    /// <summary>How long the run took, seconds.</summary>
    public float battleTime;

    /// <summary>The survival clock, seconds.</summary>
    public float currentTime;

    /// <summary>A duel's damage: this run's, and the period's total and best so far.</summary>
    public double totalDamage;
    public double periodTotalDamage;
    public double periodBestDamage;

    /// <summary>What the run gained, as granted.</summary>
    public SimpleRewardListConfig rewardList = new();
}
