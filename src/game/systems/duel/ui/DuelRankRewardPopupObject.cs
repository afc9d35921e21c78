/*
 * Pays out the previous period's rank reward when its turn comes in the popup queue. triggerEffect
 * builds a reward list from the period's pairs, adds it to the player's data, acknowledges the
 * period and opens the result window, whose callback triggers the queue again.
 */
using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>Grants the last duel period's rank reward in the popup queue, outside a battle, and acknowledges it.</summary>
public sealed class DuelRankRewardPopupObject : PopupObject
{
    public const float RetrySeconds = 0.1f;

    public override PopupNodeOption option => PopupNodeOption.DuelRankReward;

    /// <summary>
    /// With no main node or no battle object the comparison is null against true, which passes, so
    /// only a battle in progress holds the popup back.
    /// </summary>
    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && EducationNode.Instance?.battleObject?.isProgress != true;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance is not { } main)
            return (true, true);
        if (
            main.mainData.duelRankDataRoot?.prev
            is not { status: DuelPeriodStatus.NeedClaimReward } prev
        )
        {
            // Nothing to claim means no window to continue the queue, so a timer does it after
            // this call has returned.
            Zenthra.Engine.UI.UITimers.Once(RetrySeconds, _ =>
                PopupManager.Instance.triggerPopupOption()
            );
            return (true, true);
        }
        var parameters = new Dictionary<string, object?>();
        foreach (var (key, amount) in prev.rewards)
            parameters[key] = amount;
        var rewards = new SimpleRewardListConfig();
        rewards.initializeByParameters(parameters);
        RewardResultDataRoot result = main.mainData.addSimpleRewardList(
            rewards,
            RewardChannel.ChannelDuelChapter
        );
        main.mainData.duelRankGetRewardAck(prev);
        PopupManager.Instance.showWindow(
            new DuelRankRewardWindow(result.reward, PopupManager.Instance.triggerPopupOption)
        );
        return (true, true);
    }
}
