/*
 * Shows one day's bundle inside a pack's page and ties it to a red dot of its own. reload binds
 * the item to a pack and a day, registers the dot and fills the list, whose rows renderListItem
 * draws. Binding again or disposing first gives up the old registration.
 */
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

/// <summary>One day of a pack: its bundle, ticked once claimed, with a dot while it can be claimed.</summary>
public partial class BeginnerPackDayRewardItem : IRedDotNode
{
    public BeginnerPackData? packData { get; private set; }
    public BeginnerPackDayReward? dayReward { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// The tab's key for the same pack, extended by the day: pack 2, day 3 gives the BeginnerPack
    /// prefix, "2", BeginnerPackDayKey, "3". The invariant culture keeps the key the same in every
    /// locale.
    /// </summary>
    public static string redDotKey(BeginnerPackData pack, BeginnerPackDayReward day) =>
        RedDotKey.BeginnerPack
        + pack.id.ToString(CultureInfo.InvariantCulture)
        + RedDotUtils.BeginnerPackDayKey
        + day.id.ToString(CultureInfo.InvariantCulture);

    public void reload(EducationNode? node, BeginnerPackData pack, BeginnerPackDayReward day)
    {
        // Has to run before the fields change, because the old key is rebuilt from the old pack
        // and day.
        unregister();
        educationNode = node;
        packData = pack;
        dayReward = day;
        redDotObject = node?.redDotUtils.registerNode(redDotKey(pack, day), this);
        // Set before reloadView, which sets NumItems and so needs the renderer in place.
        rewardItemList.ItemRenderer = renderListItem;
        reloadView();
    }

    public void reloadView()
    {
        if (packData is not { } pack || dayReward is not { } day)
            return;
        tier.SelectedPage = pack.config.tier;
        dayLabel.Text = LocalizedUtils.Format("第{0}天", day.id);
        rewardItemList.NumItems = 0;
        rewardItemList.NumItems = day.reward.count;
    }

    public void renderListItem(int index, UIObject item)
    {
        if (
            item is not BeginnerPackRewardItemNode node
            || dayReward is not { } day
            || packData is null
        )
            return;
        node.reload(educationNode, day.reward[index]);
        // Asks the pack for the day's status at drawing time, so a claim shows only once the list
        // is drawn again.
        node.isClaimed.SelectedIndex =
            packData.getRewardStatus(day.id) == BeginnerPackRewardStatus.Claim ? 1 : 0;
    }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    private void unregister()
    {
        if (educationNode != null && packData != null && dayReward != null)
            educationNode.redDotUtils.unregisterNode(redDotKey(packData, dayReward), this);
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
