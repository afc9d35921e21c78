using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Modes.Prizes;
using Zenthra.Shell.Popup;

namespace Zenthra.Data;

// The statistics share of the game state.
public sealed partial class EducationData
{
    // The battle modes whose entries can be bought with an ad.
    private const int CoinChapterMode = 1;
    private const int DuelChapterMode = 5;

    /// <summary>The statistics; present once the statistic module has loaded.</summary>
    public StatisticData statisticData => StatisticDataHandler.Instance.dataRoot!;

    /// <summary>Raised with the battle mode whose ad entries changed.</summary>
    public event Action<int>? changeChapterAdsCountAction;

    private static StatisticData? loadedStatistic =>
        registry.moduleDatas.ContainsKey(EduModule.Statistic)
            ? StatisticDataHandler.Instance.dataRoot
            : null;

    public void saveStatistic() => addCacheData(EduModule.Statistic);

    /// <summary>One more battle started.</summary>
    public void addStatisticBattleCount()
    {
        statisticData.addBattleCount();
        saveStatistic();
    }

    /// <summary>Every piece ever gained, merged ones included; systems that open by that total are offered it.</summary>
    public void addStatisticEquipmentCount(int count)
    {
        statisticData.addEquipmentCount(count);
        unlockByEquipmentCount(statisticData.equipmentCount);
        saveStatistic();
    }

    public void addStatisticCoinChapterAdsCount() => addStatisticChapterAdsCount(CoinChapterMode);

    public void addStatisticDuelChapterAdsCount() => addStatisticChapterAdsCount(DuelChapterMode);

    /// <summary>After a main-chapter run: a lost one may queue the offer for a lost battle.</summary>
    public void checkStatisticPopupBattleFailObjectCount(
        ISimpleChapterData chapterData,
        bool pass,
        int stage
    )
    {
        if (loadedStatistic is not { } statistic)
            return;
        int maxPass = chapterObj?.dataRoot.maxPassChapter ?? 0;
        if (
            BattleFailPopupObject.shouldOffer(
                chapterData.id,
                pass,
                stage,
                statistic.popupBattleFailObjectCount,
                maxPass
            )
        )
            PopupManager.Instance.addPopupObj(new BattleFailPopupObject(this), true);
    }

    /// <summary>One battle-fail offer shown today.</summary>
    public void addStatisticPopupBattleFailObjectCount()
    {
        statisticData.addPopupBattleFailObjectCount();
        saveStatistic();
    }

    private partial void updateStatisticByDay()
    {
        if (loadedStatistic is not { } statistic)
            return;
        // Only the modes that had ad counts are told their count went back to 0.
        var counted = new List<int>(statistic.chapterAdsCount.Keys);
        statistic.updateByDay();
        saveStatistic();
        foreach (int mode in counted)
            changeChapterAdsCountAction?.Invoke(mode);
    }

    private void addStatisticChapterAdsCount(int mode)
    {
        statisticData.addChapterAdsCount(mode);
        saveStatistic();
        changeChapterAdsCountAction?.Invoke(mode);
    }
}
