using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FundUI;

/// <summary>One reward of a fund: its picture and amount, a range where the amount may vary.</summary>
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

    public void reloadView()
    {
        if (reward is not { } r)
            return;
        if (r.rewardType is not (SimpleRewardType.Resource or SimpleRewardType.Energy))
            return;
        iconLoader.Url = EducationNode.getRewardIcon(r);
        titleLabel.Text = amountText(r.count, r.maxCount);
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
