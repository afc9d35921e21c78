/*
 * Binds the mail button to one EducationNode at a time. reload subscribes to that node's teardown
 * event and registers the button for red dot updates, and onDestroyAction undoes both, whether the
 * node or Dispose calls it. The dot's state is kept only as the selected page that updateRedDot
 * sets. A click opens a new mailbox window unless the node refuses the Mail reward channel.
 */
using System;
using Zenthra.Data;
using Zenthra.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.RedDot;
using Zenthra.UI.MailUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The home page's mailbox button, lit while any tab holds an unopened mail.</summary>
public partial class MailButton : IRedDotNode, ISideBtn
{
    public const string RedDotKey = "Mail";

    public EducationNode? mainNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    // The mailbox is open from the first battle on, so the button never comes or goes.
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        // A different node has to be released while mainNode still points at it; afterwards its
        // subscription and registration would be out of reach.
        if (mainNode != null && mainNode != node)
            onDestroyAction();
        mainNode = node;
        // Removing before adding keeps a single subscription when the same node is loaded again.
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        node.redDotUtils.unregisterNode(RedDotKey, this);
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
    }

    public void onDestroyAction()
    {
        // Makes a second teardown do nothing, as when Dispose follows the node's own.
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroyAction;
        mainNode.redDotUtils.unregisterNode(RedDotKey, this);
        redDotObject = null;
        mainNode = null;
    }

    public void updateRedDot(RedDotObject o)
    {
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction()
    {
        if (mainNode == null || mainNode.checkRewardChannelFobbiden(RewardChannel.Mail))
            return;
        PopupManager.Instance.showWindow(new MailWindow());
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
