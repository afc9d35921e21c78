using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>
/// Completed groups pay out and show what they brought. Closing leads on: to the season's prize once every group
/// was paid, to the group just finished while nothing else waits, or to the next completed groups.
/// </summary>
public sealed class CardGroupCompleteWindowPopupObject : PopupObject
{
    public CardGroupConfig? lastCompletedGroup { get; private set; }

    public override PopupNodeOption option => PopupNodeOption.RewardWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && CardPopups.notInBattle;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (CardPopups.root?.currData is not { } season || CardPopups.data is not { } game)
            return (false, true);
        var groups = season.getCompleteCardGroupList();
        if (groups.Count == 0)
            return (false, true);
        lastCompletedGroup = groups[0];
        if (game.claimCardGroupReward(groups) is not { } result)
            return (false, true);
        PopupManager.Instance.showWindow(
            new CardGroupCompleteWindow(season, groups, result.reward.rewardActual, () =>
                next(season)
            )
        );
        return (true, true);
    }

    private void next(CardSeasonData season)
    {
        PopupManager popups = PopupManager.Instance;
        if (season.isAllGroupRewardClaimed())
        {
            popups.addPopupObj<CardSeasonCompletePopupObject>(true, true);
            popups.triggerPopupOption();
            return;
        }
        if (season.getCompleteCardGroupList().Count == 0)
        {
            popups.showWindow(new CardSeasonWindow(season));
            if (lastCompletedGroup != null)
                popups.showWindow(new CardGroupWindow(season, lastCompletedGroup));
            return;
        }
        popups.addPopupObj<CardGroupCompleteWindowPopupObject>(true, true);
        popups.triggerPopupOption();
    }
}
