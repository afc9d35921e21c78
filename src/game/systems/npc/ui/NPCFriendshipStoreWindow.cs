/*
 * Shows the shop's shelf and the confirmation asked before a resource is spent. The store window
 * binds its list to the game's item list, and each cell it renders handles its own taps; a priced
 * item opens the payment window, which calls back into that cell on confirmation. The store then
 * redraws when the game data raises its purchase event, and its countdown follows the OpenData
 * update event. Both windows set their package and resource names in the constructor and fill
 * their views in OnInit, so viewNode may not be used before then.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>The keepsake shop: today's keepsakes and when the shelves fill again.</summary>
public sealed class NPCFriendshipStoreWindow : PopupWindow<NPCFriendshipStoreMainNode>, ITopNode
{
    public const string Package = "NPCFriendshipUI";

    private readonly BaseUISource _uiSource = new(Package);

    public NPCFriendshipStoreWindow()
    {
        NPCFriendshipUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipStoreMainNode";
    }

    /// <summary>
    /// Null until OnInit has run, despite the non-null type.
    /// </summary>
    public NPCFriendshipStoreNode viewNode { get; private set; } = null!;
    /// <summary>
    /// Source of the countdown. It stays null when the game data has no matching entry, and the
    /// countdown then shows a remaining time of 0.
    /// </summary>
    public OpenData? openData { get; private set; }

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    /// <summary>
    /// The view is fetched first, since the renderer, the timer and reloadView all write to it.
    /// </summary>
    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        if (data is { } game)
            game.buyFriendshipGiftAction += buyFriendshipItemAction;
        viewNode.list.ItemRenderer = itemRenderer;
        // Falls back to id 0 when the friendship data is not there, so the lookup below still gets
        // a number.
        int openId = data?.npcFriendshipDataRoot?.config.buyOpenId ?? 0;
        openData = data?.openDataRoot?.getData(openId);
        // The same object is kept in openData so that Dispose can take the handler off the very
        // instance it was added to.
        if (openData != null)
            openData.updateEvent += refreshTime;
        reloadView();
    }

    /// <summary>
    /// Rebuilds the whole window: labels, countdown, gem counter and shelf. It runs at opening and
    /// again after each purchase event.
    /// </summary>
    public void reloadView()
    {
        viewNode.refreshTimeLabel.Text = LocalizedUtils.StringForKey("刷新时间:");
        refreshTime();
        viewNode.bgLabel.Text = LocalizedUtils.StringForKey("信物小铺");
        if (node != null)
            viewNode.gemBtn.reload(node, Resource.Gem);
        // Emptied before it is filled, so the cells are set up afresh even when the number of
        // items is the same as before, as it is when only a remaining count has changed.
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = data?.npcFriendshipDataRoot?.buyDataList.Count ?? 0;
    }

    /// <summary>
    /// Fits the signature of updateEvent; the argument is ignored because openData already holds
    /// the subscribed object.
    /// </summary>
    private void refreshTime(OpenData open) => refreshTime();

    public void refreshTime() =>
        viewNode.timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
            openData?.remainTime ?? 0
        );

    /// <summary>
    /// All four conditions must hold or the cell is left untouched. The index check matters if the
    /// list has shrunk since NumItems was set: with 5 items, index 5 is passed over.
    /// </summary>
    private void itemRenderer(int index, UIObject item)
    {
        if (
            node is { } main
            && data?.npcFriendshipDataRoot?.buyDataList is { } items
            && index < items.Count
            && item is NPCFriendshipStoreItemNode cell
        )
            cell.reload(main, items[index]);
    }

    public void buyFriendshipItemAction() => reloadView();

    /// <summary>
    /// Only the gem counter is on this window, so a reward of another type, or a resource other
    /// than gems, gets null.
    /// </summary>
    public UIObject? getResourceTargetNode(int rewardType, int rewardId) =>
        rewardType == SimpleRewardType.Resource && rewardId == Resource.Gem
            ? viewNode.gemBtn
            : null;

    /// <summary>
    /// Takes off both handlers before the base disposal; the game data and openData outlive the
    /// window and would otherwise go on redrawing its view.
    /// </summary>
    public override void Dispose()
    {
        if (data is { } game)
            game.buyFriendshipGiftAction -= buyFriendshipItemAction;
        if (openData != null)
            openData.updateEvent -= refreshTime;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}

/// <summary>Asks before a keepsake is bought with a resource, showing that resource's counter above.</summary>
public sealed class NPCFriendshipPaymentWindow : PopupWindow<NPCFriendshipPaymentMainNode>
{
    public const string Package = "NPCFriendshipUI";

    private readonly BaseUISource _uiSource = new(Package);

    /// <summary>
    /// Only stores the purchase and names the view. The window takes no payment itself: gemCost and
    /// costResource are for display, and confirmCallBack does the buying.
    /// </summary>
    public NPCFriendshipPaymentWindow(
        SimpleRewardListConfig reward,
        int gemCost,
        int costResource,
        System.Action? confirmCallBack
    )
    {
        this.reward = reward;
        this.gemCost = gemCost;
        this.costResource = costResource;
        this.confirmCallBack = confirmCallBack;
        NPCFriendshipUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipPaymentMainNode";
    }

    public SimpleRewardListConfig reward { get; }
    /// <summary>
    /// The amount of whatever costResource names, which need not be gems.
    /// </summary>
    public int gemCost { get; }
    public int costResource { get; }
    public System.Action? confirmCallBack { get; }
    /// <summary>
    /// Read together with showRewardIds: one type and one id, which describe the single resource
    /// being spent.
    /// </summary>
    public override IReadOnlyList<int> showRewardTypes { get; } = [SimpleRewardType.Resource];
    /// <summary>
    /// Computed on each read because a property initializer cannot use costResource, an instance
    /// value set in the constructor.
    /// </summary>
    public override IReadOnlyList<int> showRewardIds => [costResource];
    public NPCFriendshipPaymentNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.cancelBtn.OnClick.Add(CloseBtnEvent);
        viewNode.confirmBtn.OnClick.Add(onClickConfirmAction);
        reloadView();
    }

    /// <summary>
    /// Shows the first reward only, or passes null when the list is empty.
    /// </summary>
    public void reloadView()
    {
        viewNode.rewardNode.baseObj.displayDialogue = false;
        viewNode.rewardNode.reload(EducationNode.Instance, reward.count > 0 ? reward[0] : null);
        viewNode.countLabel.Text = gemCost.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        viewNode.costIcon.Url = EducationNode.getRewardIcon(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = costResource,
            }
        );
        viewNode.bgLabel.Text = LocalizedUtils.StringForKey("确认购买");
        viewNode.cancelBtn.Title = LocalizedUtils.StringForKey("取消");
        viewNode.confirmBtn.Title = LocalizedUtils.StringForKey("确认");
    }

    public void onClickConfirmAction()
    {
        // A second tap while the window is closing is dropped, so the purchase callback is not run
        // again.
        if (isClosing)
            return;
        confirmCallBack?.Invoke();
        CloseBtnEvent();
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
