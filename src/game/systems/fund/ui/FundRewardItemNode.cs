/*
 * Draws a single reward, choosing picture and amount by reward type. FundRewardCellNode's
 * renderers call reload, which stores the reward and runs reloadView, and then set the claim
 * status and column marks themselves. Pictures come from the config tables where the type has one,
 * and amountText writes the number or range.
 */
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FundUI;

/// <summary>One reward of a fund: its picture and amount, a range where a resource's amount may vary.</summary>
public partial class FundRewardItemNode
{
    public EducationNode? mainNode { get; private set; }
    public SimpleRewardConfig? reward { get; private set; }

    public void reload(EducationNode? node, SimpleRewardConfig? shown)
    {
        mainNode = node;
        reward = shown;
        reloadView();
    }

    public const string EnergyIcon = "ui://CommonUI/能量_icon";

    /// <summary>The reward's picture and amount by its kind; a kind not listed here keeps what was shown.</summary>
    public void reloadView()
    {
        // With a null reward the method stops here and the picture and amount stay as they were.
        if (reward is not { } r)
            return;
        switch (r.rewardType)
        {
            case SimpleRewardType.Resource:
                iconLoader.Url = EducationNode.getRewardIcon(r);
                titleLabel.Text = amountText(r.count, r.maxCount);
                break;
            case SimpleRewardType.Energy:
                iconLoader.Url = EnergyIcon;
                titleLabel.Text = amountText(r.count, r.maxCount);
                break;
            case SimpleRewardType.Chest:
                // The lookup can fail at the root, the config or the category; the icon then
                // stays, but the amount below is still written.
                if (
                    ChestDataHandler.Instance.configRoot?.getConfig(r.rewardId)?.category is
                    { } category
                )
                    iconLoader.Url = category.icon;
                titleLabel.Text = ObjectConvert.toMPLString(r.count);
                break;
            case SimpleRewardType.Equipment:
                EquipmentConfig? piece = EquipmentDataHandler.Instance.configRoot?.getConfig(
                    r.rewardId
                );
                if (piece != null)
                {
                    iconLoader.Url = piece.url;
                    isRare.SelectedIndex = piece.isRare ? 1 : 0;
                }
                titleLabel.Text = ObjectConvert.toMPLString(r.count);
                break;
            case SimpleRewardType.Chapter:
                // The config is looked up only to check that the chapter exists; the picture is
                // not touched for this type.
                if (ChapterDataHandler.Instance.configRoot?.getConfig(r.rewardId) != null)
                    titleLabel.Text = ObjectConvert.toMPLString(r.count);
                break;
        }
    }

    /// <summary>The amount in short form, or "least-most" for an amount that varies.</summary>
    public static string amountText(double count, double maxCount) =>
        maxCount != 0
            ? LocalizedUtils.Format(
                "{0}-{1}",
                ObjectConvert.toMPLString(count),
                ObjectConvert.toMPLString(maxCount)
            )
            : ObjectConvert.toMPLString(count);

    public override void Dispose()
    {
        mainNode = null;
        base.Dispose();
    }
}
