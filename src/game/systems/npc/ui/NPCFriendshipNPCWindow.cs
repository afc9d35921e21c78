/*
 * Runs a visit to one friend: it fills the gift and reward lists from the friend's data and turns
 * taps into gifts, claims and further windows. Levels reported through upgradeLevelAction are only
 * queued; they light up after the gift has flown to the level bar and the bar has played. The
 * queue then drains one cell at a time, with isPlayingLevelAni barring overlap and reward taps.
 * The selected gift cell and the held counts decide the send button's state, so code that changes
 * either calls reloadSendGiftBtn afterwards. Dispose must undo the data subscriptions made in
 * OnInit.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>One level of a friendship and what it pays: a reward list, a story, or nothing.</summary>
public sealed record NPCFriendshipNPCRewardObject(int level, SimpleRewardConfigByProtobuf? reward);

/// <summary>
/// A visit to one friend: their place and a line to say, the friendship level, a cell for each level's reward or
/// story, the gifts to give and the gift of the day. Each level reached lights its cell, one after the other.
/// </summary>
public sealed class NPCFriendshipNPCWindow : PopupWindow<NPCFriendshipNPCMainNode>
{
    public const string Package = "NPCFriendshipUI";
    public const string FavourIcon =
        "<img src='ui://NPCFriendshipUI/好感度（无描边）—icon' width=96 height=88 />";

    public const float GiftIconSize = 150f;

    private readonly BaseUISource _uiSource = new(Package, NPCFriendshipWindow.BgPackage);
    /// <summary>
    /// Holds the reward cells whose level has been reached but not yet shown, in the order reached.
    /// upgradeLevelAcion fills it and playOneUpgradeLevelAni takes one at a time.
    /// </summary>
    private readonly Queue<NPCFriendshipRewardCellNode> _queueToPlayAni = new();
    /// <summary>
    /// Keeps the very object subscribed to in OnInit, so that Dispose unsubscribes from that one
    /// even if EducationNode.Instance has changed or gone by then.
    /// </summary>
    private EducationData? _resources;

    public NPCFriendshipNPCWindow(NPCFriendshipData npcData, Action? closeEvent)
    {
        this.npcData = npcData;
        this.closeEvent = closeEvent;
        NPCFriendshipUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipNPCMainNode";
    }

    public NPCFriendshipData npcData { get; }
    public Action? closeEvent { get; }
    /// <summary>
    /// Null until OnInit takes it from mainNode, so nothing that touches it may run earlier.
    /// </summary>
    public NPCFriendshipNPCNode viewNode { get; private set; } = null!;
    /// <summary>
    /// Row i stands for level initLevel + 1 + i: with initLevel 0 and maxLevel 10, row 0 is level 1
    /// and row 9 is level 10.
    /// </summary>
    public List<NPCFriendshipNPCRewardObject> rewardObjs { get; } = new();
    /// <summary>
    /// Stays null until a gift is tapped or selectDefaultGift finds one that is held.
    /// </summary>
    public NPCFriendshipItemNode? currentSelectedNode { get; private set; }
    public bool isPlayingLevelAni { get; private set; }
    public int queuedAnimations => _queueToPlayAni.Count;

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        npcData.upgradeLevelAction += upgradeLevelAcion;
        // A new day may hand this friend a chest while the visit is open.
        npcData.canClaimChestChangedAction += reloadFreeGiftBtn;
        // The day's chest and the level rewards may hold gifts: they can be given at once.
        _resources = data;
        if (_resources != null)
            _resources.changeResourceEvent += onResourceChangeAction;
        viewNode = mainNode!.adapterNode.mainNode;
        NPCFriendshipConfig config = npcData.config;
        // The lists are filled through these renderers once NumItems is set below, so they have to
        // be in place first.
        viewNode.giftList.ItemRenderer = giftItemRenderer;
        viewNode.giftList.OnClickItem.Add(ctx =>
            onClickGiftItem(ctx.Data as NPCFriendshipItemNode)
        );
        viewNode.rewardList.ItemRenderer = rewardItemRenderer;
        viewNode.rewardList.OnClickItem.Add(ctx =>
            onClickRewardItem(ctx.Data as NPCFriendshipRewardCellNode)
        );
        viewNode.sendGiftBtn.OnClick.Add(sendGiftBtnAction);
        viewNode.freeGiftBtn.OnClick.Add(freeGiftBtnAction);
        viewNode.npcBgNode.npcLoader.OnClick.Add(npcLoaderAction);
        viewNode.freeGiftBtn.reload();
        viewNode.levelNode.reload(npcData);
        viewNode.npcBgNode.npcLoader.Url = config.npcUrl;
        viewNode.npcBgNode.bgLoader.Url = config.npcBgUrl;
        viewNode.npcTalkLabel.Text = npcData.dialogueDataRoot.getDialogueText(
            NPCFriendshipDialogue.Normal
        );
        viewNode.sendGiftLabel.Text = LocalizedUtils.StringForKey("选择礼物赠送，提高好感等级");
        viewNode.giftList.NumItems = 0;
        viewNode.giftList.NumItems = config.exchangeItemList.Count;
        // Picks the row to scroll to: the first level with status 1, else the last with status 2,
        // else the top. With initLevel 0 and statuses 2, 2, 1, 1, 0 for levels 1 to 5, claimable
        // ends as 2 and lastClaimed as 1, so the list opens on row 2, which is level 3.
        int claimable = -1;
        int lastClaimed = 0;
        rewardObjs.Clear();
        for (int level = config.initLevel + 1; level <= config.maxLevel; level++)
        {
            config.Reward.TryGetValue(level, out SimpleRewardConfigByProtobuf? reward);
            rewardObjs.Add(new NPCFriendshipNPCRewardObject(level, reward));
            // A level missing from rewardStatus reads as 0, which counts as neither claimable nor
            // claimed.
            int status = npcData.rewardStatus.GetValueOrDefault(level);
            if (status == 1 && claimable < 0)
                claimable = level - 1;
            if (status == 2)
                lastClaimed = level - 1;
        }
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = rewardObjs.Count;
        // An empty list is skipped because its last index would be -1. The minimum keeps the
        // target in range: with initLevel 1 and maxLevel 5 there are rows 0 to 3, so a target of 4
        // for level 5 becomes 3.
        if (rewardObjs.Count > 0)
            viewNode.rewardList.ScrollToView(
                Math.Min(claimable >= 0 ? claimable : lastClaimed, rewardObjs.Count - 1),
                true,
                true
            );
        // Needs the gift cells built above, as it reads their held counts. With no gift held it
        // selects nothing, and the next call still has to set the button for that case.
        selectDefaultGift();
        reloadSendGiftBtn();
        reloadFreeGiftBtn();
    }

    public IEnumerable<NPCFriendshipItemNode> giftCells =>
        viewNode.giftList.Children.OfType<NPCFriendshipItemNode>();

    private void giftItemRenderer(int index, UIObject cell)
    {
        if (cell is NPCFriendshipItemNode item && index < npcData.config.exchangeItemList.Count)
            item.reload(node, npcData.config.exchangeItemList[index]);
    }

    private void rewardItemRenderer(int index, UIObject cell)
    {
        if (cell is NPCFriendshipRewardCellNode item && index < rewardObjs.Count)
            item.reload(node, npcData, rewardObjs[index], index == 0);
    }

    public void onClickGiftItem(NPCFriendshipItemNode? tapped)
    {
        if (tapped == null)
            return;
        // Every cell is written, not just the tapped one, so that the previous choice loses its
        // mark and one cell at most is selected.
        foreach (NPCFriendshipItemNode cell in giftCells)
            cell.isSelected.SelectedIndex = cell == tapped ? 1 : 0;
        currentSelectedNode = tapped;
        reloadSendGiftBtn();
    }

    /// <summary>The gift to offer first: the best one held, then the most held, then the lowest id.</summary>
    public static T? getDefaultGift<T>(
        IEnumerable<T> cells,
        Func<T, int> finalCount,
        Func<T, double> owned,
        Func<T, int> id
    )
        where T : class =>
        cells
            .OrderByDescending(c => owned(c) > 0 ? finalCount(c) : 0)
            .ThenByDescending(owned)
            .ThenBy(id)
            .FirstOrDefault();

    /// <summary>
    /// A cell without itemCon counts as worth 0 with id 0. For cells worth 30, 10 and 10 with 0, 5
    /// and 2 held, the first keys are 0, 10 and 10, and the larger stock of 5 wins. With nothing
    /// held all tie at 0 and the lowest id comes first.
    /// </summary>
    public NPCFriendshipItemNode? getCurrentDefaultGift() =>
        getDefaultGift(
            giftCells,
            c => c.itemCon?.finalCount ?? 0,
            c => c.resourceCount,
            c => c.itemCon?.resourceId ?? 0
        );

    public void selectDefaultGift()
    {
        NPCFriendshipItemNode? best = getCurrentDefaultGift();
        if (best == null || best == currentSelectedNode)
            return;
        // A choice still in stock is left alone, even if a better gift has arrived, so the
        // player's pick is not taken away. A spent or missing choice moves on only to a gift that
        // is held.
        if (currentSelectedNode is { resourceCount: > 0 } || best.resourceCount <= 0)
            return;
        onClickGiftItem(best);
    }

    public void reloadSendGiftBtn()
    {
        int shown = 0;
        if (currentSelectedNode is { } selected)
        {
            // A selected gift that has run out shows as not selected, yet its worth still appears
            // in the number label.
            viewNode.isGiftSelected.SelectedIndex = selected.resourceCount > 0 ? 1 : 0;
            shown = selected.itemCon?.finalCount ?? 0;
        }
        else
            viewNode.isGiftSelected.SelectedIndex = 0;
        viewNode.sendGiftBtn.isGiftSelected.SelectedIndex = viewNode.isGiftSelected.SelectedIndex;
        viewNode.numLabel.Text =
            "+" + shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The prompt looks at all the cells, not just the selected one: it asks for a gift while
        // any is held and otherwise points to the main chapters.
        viewNode.sendGiftLabel.Text = LocalizedUtils.StringForKey(
            giftCells.Any(c => c.resourceCount > 0)
                ? "选择礼物赠送，提高好感等级"
                : "挑战主线章节，获得更多礼物"
        );
    }

    public void reloadFreeGiftBtn()
    {
        viewNode.freeGiftBtn.Visible = npcData.canClaimChest;
        viewNode.isRedDotShow.SelectedIndex = npcData.canClaimChest ? 1 : 0;
    }

    public void sendGiftBtnAction()
    {
        if (
            currentSelectedNode is not { itemCon: { } item } selected
            || selected.resourceCount <= 0
            || data is not { } game
        )
            return;
        // Checked before the exchange, so that no gift is spent on a friend who is already at the
        // top level.
        if (npcData.reachMaxLevel)
        {
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.StringForKey("等级已满"),
                Vector2.Zero,
                false
            );
            return;
        }
        // Levels gained here reach the queue through upgradeLevelAction; their cells wait for the
        // flight below to end.
        int gained = game.exchangeNPCFriendItem(npcData, item.resourceId, 1);
        if (gained > 0)
        {
            if (UIRoot.Instance is { } uiRoot)
                Global.Instance.playEquipInformationNode(
                    FavourIcon
                        + LocalizedUtils.Format(" {0} + {1}", npcData.config.localizedName, gained),
                    new Vector2(uiRoot.Width * 0.5f, uiRoot.Height * 0.28f)
                );
            flyGiftToLevel(selected, item);
        }
        // From here on the steps also run when gained is 0: the cell, the spoken line and the
        // button are refreshed, but there is no notice and no flight.
        selected.reloadView();
        viewNode.npcTalkLabel.Text = npcData.dialogueDataRoot.getDialogueText(
            item.extraCount > 0 ? NPCFriendshipDialogue.BousGift : NPCFriendshipDialogue.Gift
        );
        // Giving the last of a gift leaves the choice empty, so this moves it to the best gift
        // still held, if there is one.
        selectDefaultGift();
        reloadSendGiftBtn();
    }

    // The keepsake flies from its cell to the level bar, which starts filling when it lands.
    private void flyGiftToLevel(NPCFriendshipItemNode from, NPCFriendshipItemConfig item)
    {
        // With no screen to fly across, the bar is started directly; otherwise the queued cells
        // would wait for a landing that never comes.
        if (node is not { } screen)
        {
            playLevelNodeAni();
            return;
        }
        // An item with its own object key is drawn by that key; the others are drawn as a plain
        // resource by id.
        SimpleRewardConfig reward = item.objectConfig?.Key is { } key
            ? new SimpleRewardConfig(key, null)
            : new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = item.resourceId,
            };
        reward.count = 1;
        screen.runResourceMoveAnimation(
            from.LocalToRoot(new SKPoint(from.Width / 2f, from.Height / 2f)),
            viewNode.levelNode,
            reward,
            1,
            null,
            playLevelNodeAni,
            null,
            new SKSize(GiftIconSize, GiftIconSize)
        );
    }

    public void upgradeLevelAcion()
    {
        // Takes the row from the friend's current level, so with initLevel 0 reaching level 3
        // queues row 2. A level with no row, or a row that is not a reward cell, is passed over.
        int index = npcData.level - 1;
        if (
            index >= 0
            && index < viewNode.rewardList.NumChildren
            && viewNode.rewardList.GetChildAt(index) is NPCFriendshipRewardCellNode cell
        )
            _queueToPlayAni.Enqueue(cell);
    }

    /// <summary>
    /// The queue is touched only once the bar has finished, as playOneUpgradeLevelAni is handed
    /// over as its callback.
    /// </summary>
    public void playLevelNodeAni() => viewNode.levelNode.playAni(playOneUpgradeLevelAni);

    public void playOneUpgradeLevelAni()
    {
        // A second gift may land while a cell is still lighting. The call then returns, and
        // onAniComplete picks up what that gift queued.
        if (isPlayingLevelAni || _queueToPlayAni.Count == 0 || IsDisposed)
            return;
        isPlayingLevelAni = true;
        viewNode.rewardList.Touchable = false;
        NPCFriendshipRewardCellNode cell = _queueToPlayAni.Dequeue();
        // Scrolls to one row before the cell when initLevel is 0: level 5 sits in row 4 and the
        // target is row 3. Level 1 would give -1, so the target is held at 0.
        viewNode.rewardList.ScrollToView(Math.Max(cell.rewardLevel - 2, 0), true, true);
        cell.playAni(onAniComplete);
    }

    public void onAniComplete()
    {
        // The flag must drop before the next call, which would otherwise return at its own guard
        // and leave the rest of the queue unplayed.
        isPlayingLevelAni = false;
        if (IsDisposed)
            return;
        viewNode.rewardList.Touchable = true;
        playOneUpgradeLevelAni();
    }

    public void onClickRewardItem(NPCFriendshipRewardCellNode? cell)
    {
        if (cell == null || isPlayingLevelAni || data is not { } game)
            return;
        int status = cell.rewardStatus;
        // A story opens at status 1, which also claims it, and can be reopened at status 2. A
        // reward list responds to status 1 only.
        if (cell.npcStoryCon is { } story)
        {
            if (status == 0)
                return;
            if (status == 1)
                game.claimNpcFriendshipLevelReward(npcData, cell.rewardLevel);
            PopupManager.Instance.showWindow(new NPCFriendshipStoryWindow(story));
        }
        else
        {
            if (status != 1)
                return;
            // A null result means nothing was granted, so no reward window opens and the cell
            // stays as it is.
            if (game.claimNpcFriendshipLevelReward(npcData, cell.rewardLevel) is not { } result)
                return;
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        }
        cell.reloadView();
        reloadSendGiftBtn();
    }

    public void freeGiftBtnAction()
    {
        // Null covers both a missing EducationData and a claim that granted nothing.
        if (data?.claimNpcFriendshipChestReward(npcData) is not { } result)
            return;
        reloadFreeGiftBtn();
        // The button may just have been hidden, but the chest window uses it only for its centre,
        // as the start of the flight.
        PopupManager.Instance.showWindow(
            new NPCFriendshipOpenChestWindow(viewNode.freeGiftBtn, result.reward)
        );
    }

    /// <summary>Gifts won or spent while visiting: their cells show what is held, and an empty choice moves on.</summary>
    public void onResourceChangeAction(int resourceId)
    {
        // Resources this friend does not take cannot change a cell here, so they are dropped
        // before the list is walked.
        if (!npcData.config.exchangeItems.ContainsKey(resourceId))
            return;
        foreach (NPCFriendshipItemNode cell in giftCells)
            if (cell.itemCon?.resourceId == resourceId)
                cell.reloadView();
        selectDefaultGift();
        reloadSendGiftBtn();
    }

    public void npcLoaderAction() =>
        viewNode.npcTalkLabel.Text = npcData.dialogueDataRoot.getDialogueText(
            NPCFriendshipDialogue.Normal
        );

    public override void CloseBtnEvent()
    {
        // Repeated taps during the closing animation would otherwise run the unlock check and
        // closeEvent again.
        if (isClosing)
            return;
        data?.checkNewUnlockNpc(npcData);
        closeEvent?.Invoke();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        // The friend's data can outlive this window, and a handler left behind would be called on
        // disposed nodes.
        npcData.upgradeLevelAction -= upgradeLevelAcion;
        npcData.canClaimChestChangedAction -= reloadFreeGiftBtn;
        if (_resources != null)
            _resources.changeResourceEvent -= onResourceChangeAction;
        _resources = null;
        _queueToPlayAni.Clear();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
