/*
 * Keeps the home page's friends button in step with the game data. reload binds it to an
 * EducationNode and subscribes to the unlock, resource and friend events, which then refresh
 * visibility and glow, while the red dot system calls updateRedDot. onDestroyAction undoes those
 * bindings and runs before each new binding, when the node is destroyed and on Dispose.
 */
using System;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The friends' button on the home page: shown once they open, with a dot or a chest mark, glowing while a
/// loved gift waits to be given.</summary>
public partial class NPCFriendshipSideBtn : ISideBtn, IRedDotNode
{
    public const string LightEffect = "eft_ui_32";

    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public NPCFriendshipDataRoot? dataRoot { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public SkeletonRenderer? sa { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    public bool isRedPoint => isRedPointShow.SelectedIndex == 1;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Starts hidden, so the first reload with the system unlocked counts as a change and
        // raises visibleChangeEvent.
        Visible = false;
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        // Drops any earlier binding first; without this a second reload would leave each handler
        // subscribed twice.
        onDestroyAction();
        educationNode = node;
        node.onDestroyAction += onDestroyAction;
        dataRoot = node.mainData.npcFriendshipDataRoot;
        // Only a system that is still locked needs watching, as an unlocked one is shown by
        // reloadView below.
        if (node.mainData.npcFriendshipUnlockData is { isUnlock: false } unlock)
            unlock.unlockSystemAction += reloadVisibleByUnlock;
        node.mainData.changeResourceEvent += changeResourceEvent;
        // A friend who opens or reaches the top changes who can take a loved gift, with no gift moving.
        foreach (NPCFriendshipData npc in dataRoot?.dataList ?? [])
        {
            npc.unlockAction += refreshLightAni;
            npc.upgradeLevelAction += refreshLightAni;
        }
        sa = SkeletonGraph.host(spineNode, LightEffect, 1f);
        if (sa != null)
            sa.UseUnscaledTime = true;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.NPCFriendshipBtn, this);
        iconLabel.Text = LocalizedUtils.StringForKey("广交豪杰");
        reloadView();
    }

    public void reloadView()
    {
        reloadVisible();
        refreshLightAni();
    }

    public void reloadVisible()
    {
        bool show = educationData?.npcFriendshipUnlockData is { isUnlock: true };
        // Listeners are told only of a real change, not of each reload.
        if (show == Visible)
            return;
        Visible = show;
        visibleChangeEvent?.Invoke();
    }

    public void reloadVisibleByUnlock(UnlockSystemData data) => reloadVisible();

    private void changeResourceEvent(int resourceId)
    {
        // Other resources cannot change which loved gifts are held, so the search through the
        // friends is skipped for them.
        if (Resource.NpcGiftResourceIds.Contains(resourceId))
            refreshLightAni();
    }

    public void refreshLightAni()
    {
        if (sa == null)
            return;
        // The comparison with true also covers a missing educationData, which turns the glow off.
        // Tracks are cleared as well as hidden, so the loop does not run on unseen.
        if (educationData?.hasAnyNpcPreferGift() == true)
        {
            sa.Play("ui1", true);
            spineNode.Visible = true;
        }
        else
        {
            sa.State?.ClearTracks();
            spineNode.Visible = false;
        }
    }

    public void updateRedDot(RedDotObject o)
    {
        isRedPointShow.SelectedIndex = o.isNew ? 1 : 0;
        // The marker is the shared dot, which a test stage may build without its class.
        if ((UIObject?)redPointIcon is RedPointNode icon)
            icon.type.SelectedPage = dataRoot?.canAnyChestClaim() == true ? "chest" : "red";
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction()
    {
        if (educationData?.npcFriendshipUnlockData is { isUnlock: true })
            PopupManager.Instance.showWindow(new NPCFriendshipWindow());
    }

    public void onDestroyAction()
    {
        if (educationNode is { } node)
        {
            node.redDotUtils.unregisterNode(RedDotKey.NPCFriendshipBtn, this);
            // The handler may never have been added, if the system was already unlocked at reload;
            // removing it then does nothing.
            if (node.mainData.npcFriendshipUnlockData is { } unlock)
                unlock.unlockSystemAction -= reloadVisibleByUnlock;
            node.mainData.changeResourceEvent -= changeResourceEvent;
            node.onDestroyAction -= onDestroyAction;
        }
        // Relies on dataList holding the same friends as at reload, so that each handler added
        // there is removed here.
        foreach (NPCFriendshipData npc in dataRoot?.dataList ?? [])
        {
            npc.unlockAction -= refreshLightAni;
            npc.upgradeLevelAction -= refreshLightAni;
        }
        // Cleared last, since the steps above still need the node and the friends. With both null,
        // a further call finds nothing to undo.
        redDotObject = null;
        educationNode = null;
        dataRoot = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Handlers go before the skeleton is released, so that no event can make refreshLightAni
        // play on it afterwards.
        onDestroyAction();
        SkeletonGraph.release(spineNode);
        base.Dispose();
    }
}
