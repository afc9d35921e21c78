/*
 * Ties the friends button to one home page node. reload registers it for the friends red dot,
 * subscribes to the unlock and sets the visibility; later changes arrive through updateRedDot and
 * reloadVisibleByUnlock, which pass them on through the two change events. onDestroyAction
 * releases the node, and it runs from the node's own event, from Dispose and at the start of each
 * reload.
 */
using System;
using Zenthra.Data;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.Systems.RedDot;
using Zenthra.UI.FriendUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The home page's way to the friends screen: shown once friends open, lit while someone waits for an answer.</summary>
public partial class FriendSideBtn : IRedDotNode, ISideBtn
{
    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public FriendData? friendData { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    public void reload(EducationNode node)
    {
        // Releases the previous node first, so a second reload leaves no registration behind on
        // it. On the first call educationNode is null and this returns at once.
        onDestroyAction();
        educationNode = node;
        node.onDestroyAction += onDestroyAction;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.Friend, this);
        friendData = node.mainData.friendData;
        if (friendData?.unlockData is { } unlock)
        {
            // Removing a handler that is not there does nothing, so remove and then add leaves
            // exactly one subscription.
            unlock.unlockSystemAction -= reloadVisibleByUnlock;
            unlock.unlockSystemAction += reloadVisibleByUnlock;
        }
        OnClick.Add(friendBtnEvent);
        reloadVisible();
    }

    public void reloadVisible()
    {
        // Comparing with true makes missing friend data count as locked, which hides the button.
        Visible = friendData?.isUnlock == true;
        visibleChangeEvent?.Invoke();
    }

    /// <summary>Shown the moment friends open: this home page has no later pass that would bring it back.</summary>
    public void reloadVisibleByUnlock(UnlockSystemData unlock) => reloadVisible();

    public void updateRedDot(RedDotObject o)
    {
        redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
        redDotChangeEvent?.Invoke();
    }

    public void friendBtnEvent() => PopupManager.Instance.showWindow(new FriendWindow());

    public void onDestroyAction()
    {
        // educationNode doubles as the mark that the button is attached, so Dispose after the
        // node's event finds nothing left to release.
        if (educationNode == null)
            return;
        educationNode.onDestroyAction -= onDestroyAction;
        educationNode.redDotUtils.unregisterNode(RedDotKey.Friend, this);
        redDotObject = null;
        if (friendData?.unlockData is { } unlock)
            unlock.unlockSystemAction -= reloadVisibleByUnlock;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
