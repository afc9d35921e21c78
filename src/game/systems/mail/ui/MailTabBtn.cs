/*
 * Ties a tab button to one MailTabData and one red dot registration. reload releases the earlier
 * tab, then subscribes to the new tab's unlock event and registers under a key built from its id,
 * so each id has its own dot. onDestroy reverses this and is also run by Dispose.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Systems.Mail;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.MailUI;

/// <summary>One of the mailbox's tabs: its name, its lock while closed and its dot while it holds an unopened mail.</summary>
public partial class MailTabBtn : IRedDotNode
{
    public const string RedDotPrefix = "MailTab";

    public EducationNode? mainNode { get; private set; }
    public MailTabData? tabData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    public void reload(EducationNode node, MailTabData tab)
    {
        // Runs first because it needs the old node and tab to rebuild the key it unregisters.
        onDestroy();
        mainNode = node;
        Title = tab.config.localizedName;
        tabData = tab;
        tab.unlockEvent += onUnlock;
        // Called by hand for the present state, as the event only reports a later unlock.
        onUnlock(tab);
        redDotObject = node.redDotUtils.registerNode(redDotKey(tab), this);
    }

    /// <summary>
    /// Id 2 gives "MailTab2", whatever the system's culture.
    /// </summary>
    public static string redDotKey(MailTabData tab) =>
        RedDotPrefix + tab.id.ToString(CultureInfo.InvariantCulture);

    public void onUnlock(MailTabData tab) => isLocked.SelectedIndex = tab.isUnlock ? 0 : 1;

    public void updateRedDot(RedDotObject o)
    {
        // Updates for a locked tab are dropped, leaving the dot page unchanged.
        if (tabData is not { isUnlock: true })
            return;
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
    }

    public void onDestroy()
    {
        if (mainNode != null && tabData != null)
            mainNode.redDotUtils.unregisterNode(redDotKey(tabData), this);
        redDotObject = null;
        if (tabData != null)
            tabData.unlockEvent -= onUnlock;
        tabData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
