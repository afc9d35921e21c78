using System;

namespace Zenthra.Battle.Core.World;

/// <summary>The battle overlay of the main screen: counters, labels, pages and the stage banners.</summary>
public interface IBattleOverlay
{
    /// <summary>The battle UI node: touchable and shown, or neither.</summary>
    void setBattleUIShown(bool shown);

    void setEnemyTypePage(string page);

    void addFoe(int count);

    void killFoe(bool statCount);

    /// <summary>The remaining-foe counter.</summary>
    void reloadWave(int count);

    /// <summary>The stage progress bar, 0 to 100.</summary>
    void setStageProgress(float value);

    void setStageLabels(string current, string next);

    /// <summary>The time-out label; null hides it.</summary>
    void setTimeOutLabel(string? text);

    /// <summary>The mode page: "survival", "duel", or null for the first page.</summary>
    void setModePage(string? page);

    void setSurvivalTimeLabel(string text);

    void setBattlePage(string page);

    void setStageTimePage(int index);

    /// <summary>The start page with its start button touchable and its prepare label shown.</summary>
    void showStartButton();

    void setStageInfoLabel(string text);

    void setWaveLabel(string text);

    void playStartAction(Action onComplete);

    void playQuickStartAction(string stageText, Action changeCallback, Action endCallback);

    /// <summary>The daily-activity gain on the stage info; a null count hides it.</summary>
    void setDailyActGain(string? countText, string? iconUrl);

    /// <summary>A run counter of a side system at the top right (<see cref="RunCounter"/>): a null count hides it.</summary>
    void setRunCounter(int counter, string? countText, string? iconUrl);

    /// <summary>A gain on a run counter (<see cref="RunCounterGain"/>).</summary>
    void playRunCounterGain(RunCounterGain gain);

    /// <summary>The info panel's new-best marker, for where the battle stands against the player's record.</summary>
    void reloadBestRecord(BattleObject battle);

    /// <summary>The info panel's daily-activity display: a best-record gain the battle made since is passed on.</summary>
    void reloadDailyActExp(BattleObject battle);

    void hideStageBossBanner();

    /// <summary>Binds both attack buttons to a battle; null unbinds them.</summary>
    void bindPunchButtons(BattleObject? battle);

    /// <summary>Closes the overlay: the main screen goes back to its home page.</summary>
    void closeBattle();
}

/// <summary>
/// A gain on a run counter: after <paramref name="delay"/> real seconds its number rolls from begin to end over
/// <paramref name="seconds"/>; with coins above 0, that many icons of the reward key fly to it from the lower
/// middle of the screen, spread over the same seconds.
/// </summary>
public readonly record struct RunCounterGain(
    int counter,
    int begin,
    int end,
    float delay,
    float seconds,
    string? rewardKey,
    int coins
)
{
    /// <summary>Icons flown for a gain: more for bigger gains, one a point up to ten.</summary>
    public static int coinsFor(int gain) =>
        gain switch
        {
            > 200 => 30,
            > 100 => 20,
            > 50 => 15,
            > 10 => 10,
            _ => gain,
        };
}

/// <summary>The run counters of the overlay's top right.</summary>
public static class RunCounter
{
    public const int DailyAct = 0;
    public const int Race = 1;
}
