using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>
/// What a season paid out as it ended, for groups and a prize whose own popups never came: the same windows they
/// would have shown, over the season as it ended, the prize after the groups. Nothing opens the ended season.
/// </summary>
public sealed class CardSeasonEndRewardPopupObject(
    CardSeasonData endedSeason,
    List<CardGroupConfig> groups,
    RewardResultDataRoot? groupReward,
    RewardResultDataRoot? finalReward
) : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RewardWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && CardPopups.notInBattle;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (groupReward != null)
        {
            PopupManager.Instance.showWindow(
                new CardGroupCompleteWindow(
                    endedSeason,
                    groups,
                    groupReward.reward.rewardActual,
                    finalReward != null ? showFinalReward : null
                )
            );
            return (true, true);
        }
        if (finalReward == null)
            return (false, true);
        showFinalReward();
        return (true, true);
    }

    private void showFinalReward() =>
        PopupManager.Instance.showWindow(
            new CardAllGroupCompleteWindow(endedSeason, finalReward!.reward.rewardActual, null)
        );
}
