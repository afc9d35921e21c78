/*
 * Draws the level bar from the activity's current data, and lends its parts to
 * DailyActEntranceNode, which animates the bar and flies icons to its exp picture. reload stores
 * the page and data root and must come first, since without them the drawing methods return at
 * once. reloadView then redraws the whole bar from currLevel and currExp.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>The daily activity's level bar: the level in progress, its exp and the one or two rewards it pays.</summary>
public partial class DailyActProgressNode
{
    public EducationNode? mainNode { get; private set; }
    public DailyActDataRoot? dailyActDataRoot { get; private set; }

    public EducationData? mainData => mainNode?.mainData;
    public DailyActData? dailyActData => dailyActDataRoot?.currData;

    public void reload(EducationNode node)
    {
        mainNode = node;
        dailyActDataRoot = node.mainData.dailyActDataRoot;
        reloadView();
    }

    public void reloadView()
    {
        if (dailyActData is not { } activity)
            return;
        expLoader.Url = ObjectDataHandler
            .Instance.GetObjectConfig(activity.config.expKey)
            ?.FullShowUrl
            ?? "";
        levelLabel.Text = "Lv." + (activity.currLevel + 1).ToString(CultureInfo.InvariantCulture);
        reloadReward(activity.currLevel);
        reloadProgressBar();
    }

    public void reloadReward() => reloadReward(dailyActData?.currLevel ?? 0);

    /// <summary>
    /// Takes the level as an argument so that a roll can show the rewards of a level it is passing,
    /// not only the current one.
    /// </summary>
    public void reloadReward(int level)
    {
        if (dailyActData is not { } activity)
            return;
        SimpleRewardListConfig rewards = activity.config.getReward(level);
        // Capped at the last page, so with three pages a list of four rewards still selects page
        // 2.
        rewardCount.SelectedIndex = System.Math.Min(rewards.count, rewardCount.PageCount - 1);
        // An empty list falls back to a default reward, so the first slot is overwritten rather
        // than left with the previous level's picture.
        SimpleRewardConfig first = rewards.count > 0 ? rewards[0] : new SimpleRewardConfig();
        rewardLoader.Url = getShowUrl(first);
        rewardCountLabel.Text = countText(first.count);
        if (rewards.count >= 2)
        {
            rewardLoader1.Url = getShowUrl(rewards[1]);
            rewardCountLabel1.Text = countText(rewards[1].count);
        }
    }

    public void reloadProgressBar()
    {
        if (dailyActData is not { } activity)
            return;
        progressBar.Min = 0;
        // At least 1, so a level that requires no exp still gives the bar a valid range.
        progressBar.Max = System.Math.Max(1, activity.getCurrRequiredExp);
        progressBar.Value = activity.currExp;
    }

    public static string countText(double count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A chest shows its category's picture; anything else its catalogue picture.</summary>
    public string getShowUrl(SimpleRewardConfig reward)
    {
        // Any missing link, from the page's data to the category, yields an empty address instead
        // of an exception.
        if (reward.rewardType == SimpleRewardType.Chest)
            return mainData?.chestConfigRoot?.getConfig(reward.rewardId)?.category?.icon ?? "";
        return reward.rewardKey is { } key
            ? ObjectDataHandler.Instance.GetObjectConfig(key)?.FullShowUrl ?? ""
            : "";
    }
}
