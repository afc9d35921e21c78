using System;
using System.Collections.Generic;
using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Rewards;

/// <summary>
/// The windows a grant brings once its own window closes: the chests that show their draw, all in one window, then
/// each card pack in a window of its own.
/// </summary>
public sealed class RewardFollowUps
{
    public List<RewardResultSingleData> chests { get; } = new();

    public List<RewardResultSingleData> cardSets { get; } = new();

    public bool any => chests.Count > 0 || cardSets.Count > 0;

    /// <summary>Sorts out of a grant what follows it; whatever was waiting before is forgotten.</summary>
    public void collect(RewardResultData? result)
    {
        chests.Clear();
        cardSets.Clear();
        if (result == null)
            return;
        foreach (RewardResultSingleData single in result.singleDatas)
        {
            if (single.rewardShow.count == 0)
                continue;
            SimpleRewardConfig shown = single.rewardShow[0];
            if (showsItsDraw(shown))
                chests.Add(single);
            if (
                shown.rewardType == SimpleRewardType.CardSet
                && single.rewardActual.count > 0
                && single.rewardActual[0].rewardType == SimpleRewardType.Card
            )
                cardSets.Add(single);
        }
    }

    /// <summary>A chest whose draw is shown in a window of its own.</summary>
    public static bool showsItsDraw(SimpleRewardConfig shown) =>
        shown.rewardType == SimpleRewardType.Chest
        && ChestDataHandler.Instance.configRoot?.getConfig(shown.rewardId)
            is { needShowStatWindow: true };

    /// <summary>Shows the next window, which calls <paramref name="next"/> as it closes; false when none is left.</summary>
    public bool showNext(Action next)
    {
        if (chests.Count > 0)
        {
            var all = new List<RewardResultSingleData>(chests);
            chests.Clear();
            PopupManager.Instance.showWindow(new ChestRewardWindow(all, next));
            return true;
        }
        if (cardSets.Count == 0)
            return false;
        RewardResultSingleData pack = cardSets[0];
        cardSets.RemoveAt(0);
        PopupManager.Instance.showWindow(new CardGainWindow(pack, next));
        return true;
    }
}
