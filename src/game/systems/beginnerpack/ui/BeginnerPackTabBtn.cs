/*
 * Shows one pack as a tab with its price and tier, and registers a red dot under the pack's own
 * key. reload can bind the same tab to another pack, giving up the former registration first; the
 * window handles the tab's clicks.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

/// <summary>One pack's tab: its price in its tier's colours, and its pack's dot.</summary>
public partial class BeginnerPackTabBtn : IRedDotNode
{
    public BeginnerPackData? packData { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// The day items' keys begin with this same text, so a change here has to be made in
    /// BeginnerPackDayRewardItem.redDotKey too.
    /// </summary>
    public static string redDotKey(BeginnerPackData pack) =>
        RedDotKey.BeginnerPack + pack.id.ToString(CultureInfo.InvariantCulture);

    public void reload(EducationNode? node, BeginnerPackData pack)
    {
        // Comes before the assignments, as the key to remove is built from the old pack.
        unregister();
        educationNode = node;
        educationData = node?.mainData;
        packData = pack;
        redDotObject = node?.redDotUtils.registerNode(redDotKey(pack), this);
        reloadView();
    }

    public void reloadView()
    {
        if (packData is not { } pack)
            return;
        // Empty while the product or its price is unknown; the text changes only at the next
        // reloadView.
        tabLabel.Text = BeginnerPackPageNode.priceText(educationData, pack);
        tier.SelectedPage = pack.config.tier;
    }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    private void unregister()
    {
        if (educationNode != null && packData != null)
            educationNode.redDotUtils.unregisterNode(redDotKey(packData), this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unregister();
        base.Dispose();
    }
}
