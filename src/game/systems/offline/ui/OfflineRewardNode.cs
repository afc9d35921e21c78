/*
 * Fills one cell of the hourly-rate list: OfflineWindow's renderer calls reload with an amount
 * already worked out an hour, and the cell keeps both arguments and draws from the reward.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OfflineUI;

/// <summary>One resource's amount an hour in the idle window.</summary>
public partial class OfflineRewardNode
{
    public const string HourlyFormat = "{0}/小时";

    public EducationNode? mainNode { get; private set; }
    public SimpleRewardConfig? reward { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    public void reload(EducationNode node, SimpleRewardConfig con)
    {
        mainNode = node;
        reward = con;
        type.SelectedPage = con.rewardKey ?? "";
        iconNode.Url = Resource.getResourceIcon(con.rewardId);
        // The cast drops any fraction, and the invariant culture keeps the number's form the same
        // under every device locale.
        countLabel.Text = LocalizedUtils.Format(
            HourlyFormat,
            ((long)con.count).ToString(CultureInfo.InvariantCulture)
        );
    }
}
