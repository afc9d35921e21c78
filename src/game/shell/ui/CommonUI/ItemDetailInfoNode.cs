/*
 * Turns a reward or a resource id into explanatory text and draws it in one of two layouts. Both
 * reload overloads store their input and call reloadView, which fills either desc or descList,
 * with describe and describeChest doing the work for rewards. The list decides the layout: any
 * entry in it selects the "list" page, otherwise desc goes into the single label. Links tapped in
 * that label go to the main screen's node when one was given, else to DescLinks.
 */
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Notice;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>What an item is for: one text, or a list of lines whose bullet is left out when a line begins with a space.</summary>
public partial class ItemDetailInfoNode
{
    public EducationNode? educationNode { get; private set; }
    public SimpleRewardConfig? cfg { get; private set; }
    public List<string> descList { get; private set; } = new();
    public string? desc { get; private set; }
    /// <summary>
    /// -1 means no resource was asked for. Any other value takes precedence over cfg in reloadView,
    /// which is why the reward overload of reload resets it.
    /// </summary>
    public int resourceId { get; private set; } = -1;
    public string objName { get; private set; } = "";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        descLabel.OnClickLink.Add(onClickLink);
    }

    private void onClickLink(UIEventContext context)
    {
        if (context.Data is not string { Length: > 0 } link)
            return;
        if (educationNode != null)
            educationNode.clickDescLink(link);
        else
            DescLinks.open(link);
    }

    public void reload(EducationNode? node, SimpleRewardConfig reward)
    {
        educationNode = node;
        cfg = reward;
        resourceId = -1;
        reloadView();
    }

    public void reload(EducationNode? node, int resource)
    {
        educationNode = node;
        resourceId = resource;
        reloadView();
    }

    private void reloadView()
    {
        // Both results are cleared first, since a line left from the previous item would force the
        // list layout.
        desc = null;
        descList = new List<string>();
        if (resourceId != -1)
            desc = localizedDesc(
                ObjectDataHandler.Instance.GetObjectConfig("resource", resourceId)
            );
        else if (cfg != null)
            describe(cfg);
        // Also covers an item for which nothing was found: desc is still null and the label is
        // blanked.
        if (descList.Count == 0)
        {
            descType.SelectedPage = "normal";
            descLabel.Text = desc ?? "";
            return;
        }
        descType.SelectedPage = "list";
        // The count is set before the loop so that the list has its children when GetChildAt asks
        // for them.
        descLabelList.NumItems = descList.Count;
        for (int i = 0; i < descList.Count; i++)
        {
            if (descLabelList.GetChildAt(i) is not ItemInfoDescLabel line)
                continue;
            line.Text = descList[i];
            line.dot.Visible = !descList[i].StartsWith(' ');
        }
    }

    private void describe(SimpleRewardConfig reward)
    {
        switch (reward.rewardType)
        {
            case 1:
                desc = localizedDesc(
                    ObjectDataHandler.Instance.GetObjectConfig("resource", reward.rewardId)
                );
                objName = Resource.getResourceName(reward.rewardId);
                break;
            // Always yields two lines, hence the list layout; an unknown id leaves the first one
            // empty and keeps the mailbox line.
            case 2:
                ObjectConfig? entry = ObjectDataHandler.Instance.GetObjectConfig(
                    "getResource",
                    reward.rewardId
                );
                descList.Add(localizedDesc(entry) ?? "");
                descList.Add(LocalizedUtils.Format("获得后可在邮箱领取"));
                objName = entry == null ? "" : LocalizedUtils.Format(entry.Title);
                break;
            // Looked up among the player's own avatar records; without a match, desc stays null
            // and the text is blank.
            case 3:
                if (
                    PlayerDataHandler
                        .Instance.dataRoot?.avatars.GetValueOrDefault(reward.rewardId)
                        ?.config is
                    { } avatar
                )
                {
                    desc = LocalizedUtils.Format(avatar.Desc);
                    objName = LocalizedUtils.Format("头像:{0}", LocalizedUtils.Format(avatar.Name));
                }
                break;
            case SimpleRewardType.Chest:
                if (
                    ChestDataHandler.Instance.dataRoot?.getData(reward.rewardId)?.config is
                    { } chest
                )
                    describeChest(chest);
                break;
        }
    }

    /// <summary>
    /// A chest of listed chances tells what it gives: one pool in a sentence, several as one line per pool with
    /// that pool's share of the total rate.
    /// </summary>
    private void describeChest(ChestConfig chest)
    {
        objName = chest.localizedName;
        // A chest with another rateType, or without pools, keeps its name but gets no description.
        if (chest.rateType != 0 || chest.poolList.Count == 0)
            return;
        if (chest.poolList.Count == 1)
        {
            desc = LocalizedUtils.Format("可以获得{0}", chest.poolList[0].localizedDesc);
            return;
        }
        // Rates are weights and need not add up to 1: pools rated 1 and 3 total 4 and pass shares
        // of 0.25 and 0.75 to rateString. A total of zero gives each pool 0 instead of dividing by
        // zero.
        double total = 0;
        foreach (ChestPoolConfig pool in chest.poolList)
            total += pool.rate;
        foreach (ChestPoolConfig pool in chest.poolList)
            descList.Add(
                LocalizedUtils.Format(
                    "{0}概率获得{1}",
                    LongConvert.rateString(total > 0 ? pool.rate / total : 0, "{0:0.0}%"),
                    pool.localizedDesc
                )
            );
    }

    private static string? localizedDesc(ObjectConfig? entry) =>
        entry == null ? null : LocalizedUtils.Format(entry.Desc);
}
