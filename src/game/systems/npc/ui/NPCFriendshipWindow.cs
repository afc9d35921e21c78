/*
 * Runs the main friends screen: it lists the friends, totals the keepsakes held and opens the shop
 * or a small popup of keepsakes. OnInit subscribes to the game data, takes the keepsake list,
 * fills the friend list and then plays any waiting unlock animations. Later changes come in by
 * event: unlock news redraws the cells through refreshNpcList, and a changed resource updates only
 * the total. The total, the popup and the resource filter all work from the same itemList, so they
 * agree on what a keepsake is.
 */
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>
/// Friends of the road: a card for each friend, the keepsakes held and the way to the keepsake shop. Back from a
/// visit, friends met since play their first sight.
/// </summary>
public sealed class NPCFriendshipWindow : PopupWindow<NPCFriendshipMainNode>
{
    public const string Package = "NPCFriendshipUI";
    public const string BgPackage = "NPCFriendshipBgUI";

    private readonly BaseUISource _uiSource = new(Package, BgPackage);

    public NPCFriendshipWindow()
    {
        NPCFriendshipUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipMainNode";
    }

    public NPCFriendshipNode viewNode { get; private set; } = null!;
    /// <summary>
    /// Taken from the entry that getData(1) returns and used for the whole window, whichever friend
    /// is shown; empty when that entry is missing.
    /// </summary>
    public List<NPCFriendshipItemConfig> itemList { get; private set; } = new();
    /// <summary>
    /// The resource ids of itemList as a set, for a quick test on each resource change.
    /// </summary>
    public HashSet<int> itemIds { get; private set; } = new();

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;
    private static NPCFriendshipDataRoot? root => data?.npcFriendshipDataRoot;

    protected override void OnInit()
    {
        base.OnInit();
        if (data is { } game)
        {
            game.npcFriendshipUnlockConditionMetAction += refreshNpcList;
            game.npcFriendshipCheckNewUnlockNpcAction += refreshNpcList;
            game.changeResourceEvent += onResourceChangeAction;
        }
        viewNode = mainNode!.adapterNode.mainNode;
        // Must come before reloadGiftBtn, which adds up the amounts of this list.
        itemList = root?.getData(1)?.config.exchangeItemList ?? new List<NPCFriendshipItemConfig>();
        itemIds = itemList.Select(item => item.resourceId).ToHashSet();
        if (node != null)
            viewNode.storeBtn.reload(node);
        reloadGiftBtn();
        viewNode.npcList.ItemRenderer = itemRenderer;
        viewNode.storeBtn.OnClick.Add(storeBtnAction);
        viewNode.giftBtn.OnClick.Add(onClickGiftBtn);
        viewNode.npcList.NumItems = 0;
        viewNode.npcList.NumItems = root?.dataList.Count ?? 0;
        reloadView();
        // Comes after the list is filled, since it walks the cells that are there.
        refreshNpcListByAni();
    }

    /// <summary>The keepsakes held: each kind's count cut to a whole number, then added up.</summary>
    public static int keepsakeTotal(IEnumerable<double> counts) => counts.Sum(count => (int)count);

    public void reloadGiftBtn()
    {
        int total = keepsakeTotal(
            itemList.Select(item => data?.resourceCount(item.resourceId) ?? 0)
        );
        viewNode.giftBtn.descLabel.Text =
            LocalizedUtils.StringForKey("信物:")
            + total.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void reloadView()
    {
        // The comparison with true also hides the shop when there is no friendship data yet.
        viewNode.storeBtn.Visible = root?.hasAnyUnlockNpc() == true;
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("广交豪杰");
        viewNode.storeBtn.storeLabel.Text = LocalizedUtils.StringForKey("信物小铺");
    }

    /// <summary>
    /// Only the children now in the list, in their order, filtered to friend cells.
    /// </summary>
    public IEnumerable<NPCFriendshipCellNode> cells =>
        viewNode.npcList.Children.OfType<NPCFriendshipCellNode>();

    /// <summary>
    /// The plain redraw, with no animation and no scrolling; used for the two unlock events.
    /// </summary>
    public void refreshNpcList()
    {
        foreach (NPCFriendshipCellNode cell in cells)
            cell.reloadView();
        reloadView();
    }

    /// <summary>
    /// Also handed to each cell as its callback, so it can run again after opening. Each cell is
    /// asked to play and is then redrawn.
    /// </summary>
    public void refreshNpcListByAni()
    {
        bool scrolled = false;
        int index = 0;
        // Works on a copy, so the loop holds even if a cell's animation changes the list's
        // children.
        foreach (NPCFriendshipCellNode cell in cells.ToList())
        {
            // Only the first cell with an animation to play is scrolled to. If cells 2 and 5 both
            // have one, the list moves to 2 while both play. This must be asked before
            // playUnlockAni is called.
            if (!scrolled && cell.canPlayUnlockAni())
            {
                viewNode.npcList.ScrollToView(index, true);
                scrolled = true;
            }
            cell.playUnlockAni();
            cell.reloadView();
            index++;
        }
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (
            node is { } main
            && root?.dataList is { } npcs
            && index < npcs.Count
            && item is NPCFriendshipCellNode cell
        )
            cell.reload(main, npcs[index], refreshNpcListByAni);
    }

    public void storeBtnAction() =>
        PopupManager.Instance.showWindow(new NPCFriendshipStoreWindow());

    /// <summary>
    /// Builds a new popup for each tap and adds it to the UI root, not to this window; the popup
    /// removes itself when clicked.
    /// </summary>
    public void onClickGiftBtn()
    {
        if (UIRoot.Instance is not { } uiRoot)
            return;
        var gift = (NPCFriendshipGiftNode)NPCFriendshipGiftNode.CreateInstance();
        uiRoot.AddChild(gift);
        // Centred first, because the conversion below turns a root point into the popup's own
        // coordinates. With a root 1000 wide and a popup 600 wide, X is 200.
        gift.SetPosition(
            uiRoot.Width / 2f - gift.Width / 2f,
            uiRoot.Height / 2f - gift.Height / 2f
        );
        gift.node.Visible = false;
        UIObject btn = viewNode.giftBtn;
        // Takes the point a third of the way along the button's top edge, 30 for a width of 90,
        // and carries it through root coordinates into the popup.
        SKPoint at = gift.RootToLocal(btn.LocalToRoot(new SKPoint(btn.Width / 3f, 0f)));
        gift.node.SetPosition(at.X, at.Y);
        // The popup is removed and disposed only once its closing animation has ended.
        gift.clickGraph.OnClick.Add(() =>
            gift.disappearAni.Play(() =>
            {
                gift.RemoveFromParent();
                gift.Dispose();
            })
        );
        // Set before NumItems, so the cells have something to fill them. Amounts are read as each
        // cell is rendered.
        gift.node.list.ItemRenderer = (i, cell) =>
        {
            if (cell is not RewardItemNode item || i >= itemList.Count)
                return;
            int id = itemList[i].resourceId;
            item.baseObj.displayDialogue = false;
            item.reload(
                node,
                new SimpleRewardConfig
                {
                    rewardType = SimpleRewardType.Resource,
                    rewardId = id,
                    rewardKey = itemList[i].objectConfig?.Key,
                    count = data?.resourceCount(id) ?? 0,
                }
            );
        };
        gift.node.list.NumItems = itemList.Count;
        gift.appearAni.Play();
    }

    /// <summary>
    /// Other resources change too; those outside the keepsake set are ignored, which spares a
    /// recount.
    /// </summary>
    public void onResourceChangeAction(int resourceId)
    {
        if (itemIds.Contains(resourceId))
            reloadGiftBtn();
    }

    /// <summary>
    /// Mirrors the subscriptions made in OnInit; a handler added there needs its removal here, or
    /// the game data would keep calling a closed window.
    /// </summary>
    public override void Dispose()
    {
        if (data is { } game)
        {
            game.npcFriendshipUnlockConditionMetAction -= refreshNpcList;
            game.npcFriendshipCheckNewUnlockNpcAction -= refreshNpcList;
            game.changeResourceEvent -= onResourceChangeAction;
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
