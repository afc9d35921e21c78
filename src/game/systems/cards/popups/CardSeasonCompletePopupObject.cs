/*
 * Pays the season's final reward and links two windows: triggerEffect claims, shows what the claim
 * returned, and closing that window opens the season.
 */
using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>The whole season collected: its prize is paid and shown, then the season opens with the prize marked claimed.</summary>
public sealed class CardSeasonCompletePopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RewardWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && CardPopups.notInBattle;

    public override (bool shown, bool leave) triggerEffect()
    {
        // Only a finalRewardStatus of 1 passes; any other value shows nothing.
        if (
            CardPopups.root?.currData is not { finalRewardStatus: 1 } season
            || CardPopups.data is not { } game
        )
            return (false, true);
        // Claimed before any window is built, so the season window opened later reads the state
        // after the claim.
        var result = game.claimCardSeasonFinalReward();
        // A null result shows an empty prize list.
        PopupManager.Instance.showWindow(
            new CardAllGroupCompleteWindow(
                season,
                result?.reward.rewardActual ?? new Rewards.SimpleRewardListConfig(),
                () => PopupManager.Instance.showWindow(new CardSeasonWindow(season))
            )
        );
        return (true, true);
    }
}
