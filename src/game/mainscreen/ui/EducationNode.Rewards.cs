using System;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// What a claim gave, shown to the player: a toast and a flight for a single resource, the reward window otherwise.
public partial class EducationNode
{
    public const string GainFormat = "获得{0}x{1}";
    public const string BoughtToMailFormat = "你成功购买了{0},在邮箱领取后立即生效";

    /// <summary>
    /// Shows claimed rewards. One plain resource gets a toast and flies to its counter; one mailed purchase gets its
    /// toast; anything more opens the reward window of the grant, whose close runs finalCallback.
    /// </summary>
    public void onClaimReward(
        SimpleRewardListConfig? reward,
        object? chest,
        UIObject? itemNode,
        bool showName,
        RewardResultData? result,
        Action? finalCallback
    )
    {
        if (reward == null || reward.count == 0)
            return;
        if (reward.count == 1)
        {
            SimpleRewardConfig one = reward[0];
            switch (one.rewardType)
            {
                case SimpleRewardType.Resource:
                    showNotice(
                        LocalizedUtils.Format(
                            GainFormat,
                            Resource.getResourceName(one.rewardId),
                            one.count.ToString(CultureInfo.InvariantCulture)
                        )
                    );
                    flyReward(one, itemNode);
                    finalCallback?.Invoke();
                    return;
                case SimpleRewardType.GetResource:
                    showNotice(LocalizedUtils.Format(BoughtToMailFormat, rewardName(one)));
                    if (itemNode is Zenthra.UI.CommonUI.ItemNode picked)
                        runGetResourceAnimation(picked);
                    finalCallback?.Invoke();
                    return;
            }
        }
        if (result == null)
        {
            finalCallback?.Invoke();
            return;
        }
        var window = new RewardWindow(result, finalCallback, null, true) { showName = showName };
        PopupManager.Instance.showWindow(window);
    }

    /// <summary>The reward window of a grant; the window itself tells which rewards went to the mailbox.</summary>
    public void popupRewardWindow(RewardResultData? result, UIObject? itemNode)
    {
        if (result != null)
            onClaimReward(result.rewardShow, null, itemNode, false, result, null);
    }

    // A gain with nowhere to start from springs out of the middle of the screen.
    private void flyReward(SimpleRewardConfig reward, UIObject? from)
    {
        UIObject start = from ?? uiNode.chapterNode.startBtn;
        runResourceCollectAnimation(start, reward, reward.count, null, null, null);
    }

    private static string rewardName(SimpleRewardConfig reward) =>
        reward.rewardType == SimpleRewardType.Resource
            ? Resource.getResourceName(reward.rewardId)
            : LocalizedUtils.StringForKey(reward.rewardKey ?? "");
}
