/*
 * Draws one shop tab from its config and keeps its padlock and red dot current through two
 * subscriptions: the unlock data's event and the red-dot registration. reload drops the previous
 * pair before making the new one, so a button can be reused for another tab. Dispose drops the
 * last pair.
 */
using Zenthra.Modes;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>One shop tab: its name, its red dot, and a padlock while its unlock condition is unmet.</summary>
public partial class StoreTabBtn : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public StoreTabData? tabData { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }
    public int index { get; set; }
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// A tab with no unlock data counts as open.
    /// </summary>
    public bool isUnlock => unlockData == null || unlockData.isUnlock;

    public void reload(EducationNode node, StoreTabData data)
    {
        unbind();
        educationNode = node;
        tabData = data;
        redDotObject = node.redDotUtils.registerNode(data.redDotKey, this);
        Title = data.config.localizedName;
        unlockData = node.mainData.unlockSystemDataRoot.getData(data.config.unlockId);
        if (unlockData != null)
            unlockData.unlockSystemAction += reloadLockStatus;
        reloadLockStatus(unlockData);
    }

    public void reloadLockStatus(UnlockSystemData? obj) =>
        isLocked.SelectedIndex = isUnlock ? 0 : 1;

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void unbind()
    {
        if (unlockData != null)
            unlockData.unlockSystemAction -= reloadLockStatus;
        unlockData = null;
        // Needs the node and key of the earlier binding, so it comes before educationNode is
        // cleared; the cleared node makes a second unbind skip it.
        if (educationNode != null && tabData != null)
            educationNode.redDotUtils.unregisterNode(tabData.redDotKey, this);
        redDotObject = null;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
