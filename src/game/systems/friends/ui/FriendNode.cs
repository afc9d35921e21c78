/*
 * Runs the three tabs of the friends screen: adding players, messages and the friend list. reload
 * binds the screen to an EducationNode, subscribes to its data's events, requests suggestions and
 * draws what is already known. User actions send requests, and the replies return through the
 * on... handlers, which replace the backing lists and refill the rows. The renderers index into
 * those lists, so a list must be replaced before its row count is set. The tab and status
 * controllers decide what is visible, through showPage. unbind must run while mainNode still
 * points at the subscribed node.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// The friends screen: finding a player by id or among the suggested ones, answering what came in, and the friend
/// list. Every change comes back from the server as a new friend model, which redraws all three.
/// </summary>
public partial class FriendNode
{
    public const int IdLength = 9;
    public const string CopiedText = "用户Id已复制";
    public const string CountFormat = "好友数量：{0}/{1}";
    public const string ChapterFormat = "章节{0}";

    public EducationNode? mainNode { get; private set; }
    public List<FriendMsgObject> msgObjs { get; private set; } = new();
    /// <summary>
    /// Backs rankList; the position in this sorted list gives the rank shown.
    /// </summary>
    public List<FriendRankCellObject> rankObjs { get; private set; } = new();
    /// <summary>
    /// Backs the add tab's rows: either the suggestions that passed the filter or the single player
    /// a search found.
    /// </summary>
    public List<PlayerModel> list { get; private set; } = new();
    /// <summary>
    /// The last suggestions reply, unfiltered, kept so that list can be rebuilt after a friend
    /// update or a cleared search without another request.
    /// </summary>
    public List<PlayerModel> recommendList { get; private set; } = new();

    private EducationData? mainData => mainNode?.mainData;

    private static int ownId => AccountDataHandler.Instance.dataRoot?.orderId ?? 0;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rankList.ItemRenderer = rankRenderer;
        msgList.ItemRenderer = msgRenderer;
        addList.ItemRenderer = addRenderer;
        // A change in any of the four controllers reruns showPage, and the direct call below
        // applies the starting state.
        foreach (var controller in new[] { tab, addStatus, msgStatus, rankStatus })
            controller.OnChanged.Add(showPage);
        showPage();
    }

    // Each part of the page shows on its tab, and only in the state of that tab's list that it stands for.
    private void showPage()
    {
        string page = tab.SelectedPage;
        string add = addStatus.SelectedPage;
        // The page names "add", "msg" and "rank" are compared as text, so they must match the tab
        // controller's pages exactly.
        bool adding = page == "add";
        idCaption.Visible = adding;
        idLabel.Visible = adding;
        searchNode.Visible = adding;
        inviteBtn.Visible = adding;
        recommendTitle.Visible = adding && add == "recommend";
        searchTitle.Visible = adding && add == "search";
        addEmptyLabel.Visible = adding && add == "none";
        addList.Visible = adding && add != "none";
        bool messages = page == "msg";
        // In msgStatus, as in rankStatus, index 1 stands for a filled list and 0 for the empty
        // label; the reload methods set them by row count.
        msgList.Visible = messages && msgStatus.SelectedIndex == 1;
        msgEmptyLabel.Visible = messages && msgStatus.SelectedIndex == 0;
        bool friends = page == "rank";
        friendCountLabel.Visible = friends;
        myIdCaption.Visible = friends;
        idLabel2.Visible = friends;
        rankList.Visible = friends && rankStatus.SelectedIndex == 1;
        rankEmptyLabel.Visible = friends && rankStatus.SelectedIndex == 0;
    }

    public void reload(EducationNode node)
    {
        // Has to run before mainNode changes, because unbind finds the old subscriptions through
        // it.
        unbind();
        mainNode = node;
        msgTabBtn.reload(node, Zenthra.Systems.RedDot.RedDotKey.FriendMsgTab);
        topNode.reload(node);
        EducationData data = node.mainData;
        data.friendGetSuccAction += onFriendGet;
        data.friendReplyMsgRequestSuccEvent += onReplyMsg;
        data.friendGetUserRequestSuccEvent += onGetUser;
        data.friendGetUserRequestFailEvent += onGetUserFail;
        data.friendGetRecommendUserRequestSuccEvent += onRecommend;
        data.friendGetRecommendUserRequestFailEvent += onRecommendFail;
        data.friendApplyAddRequestFailEvent += onApplyFail;
        data.claimReplyMsgAction += onClaimReplyMsg;
        string id = ownId.ToString(CultureInfo.InvariantCulture);
        idLabel.Text = id;
        idLabel2.Text = id;
        FriendGetRecommendUserHttpRequest.Request();
        // Draws from the data at hand without waiting for the suggestions; while list is empty the
        // add tab shows its "none" page, until onRecommend fills it.
        reloadAll(true);
        searchNode.inputLabel.Prompt = LocalizedUtils.StringForKey("请输入9位数玩家ID");
        searchNode.OnClick.Add(focusSearch);
        searchNode.inputLabel.OnChanged.Add(onInputChanged);
        searchNode.clearBtn.OnClick.Add(clearSearch);
        searchNode.okBtn.OnClick.Add(inputBtnEvent);
        idLabel.OnClick.Add(copyId);
        idLabel2.OnClick.Add(copyId);
        msgTabBtn.OnClick.Add(viewAllMsg);
        inviteBtn.OnClick.Add(openInvite);
    }

    private void openInvite() =>
        Zenthra.Shell.Popup.PopupManager.Instance.showWindow(new FriendInviteWindow(null));

    // A tap anywhere on the box puts the caret at the end of what is typed.
    private void focusSearch()
    {
        searchNode.inputLabel.Touchable = true;
        UIRoot.Instance?.SetFocus(searchNode.inputLabel);
    }

    private void onInputChanged() =>
        searchNode.clearBtn.Visible = searchNode.inputLabel.Text.Length > 0;

    private void viewAllMsg() => mainData?.viewAllMsg();

    private void copyId()
    {
        UniClipUtils.CopyCodeToString(idLabel.Text);
        mainNode?.showNotice(LocalizedUtils.StringForKey(CopiedText));
    }

    /// <summary>
    /// Redraws all three tabs. With refresh true the message list is not put back at its old scroll
    /// offset; updates from the server pass false to keep the reader's place.
    /// </summary>
    public void reloadAll(bool refresh)
    {
        reloadRankList();
        reloadMsgList(refresh);
        if (list.Count > 0)
            reloadRecommend();
        else
            addStatus.SelectedPage = "none";
    }

    public void reloadRankList()
    {
        rankObjs = new List<FriendRankCellObject>();
        FriendAllModel? model = mainData?.friendData?.model;
        // Without a model the list stays empty, and the code below shows the empty label and a
        // count of 0.
        if (model != null)
        {
            foreach (PlayerModel player in model.List)
                rankObjs.Add(
                    new FriendRankCellObject { type = FriendRankCellObject.Friend, model = player }
                );
        }
        // Highest tourLevel first, so the row index plus one is the rank.
        rankObjs.Sort(static (a, b) => b.tourLevel.CompareTo(a.tourLevel));
        rankList.NumItems = 0;
        rankList.NumItems = rankObjs.Count;
        rankStatus.SelectedIndex = rankObjs.Count > 0 ? 1 : 0;
        friendCountLabel.Text = LocalizedUtils.Format(
            CountFormat,
            (model?.List.Count ?? 0).ToString(CultureInfo.InvariantCulture),
            Friend.MaxCount.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void reloadMsgList(bool refresh)
    {
        msgObjs = mainData?.showMsgObjs is { } shown ? new List<FriendMsgObject>(shown) : new();
        // Read before the rows are dropped, since emptying the list can lose the offset.
        float scroll = msgList.ScrollPane?.PosY ?? 0f;
        msgList.NumItems = 0;
        if (msgObjs.Count > 0)
        {
            msgObjs.Sort(static (a, b) => b.timestamp.CompareTo(a.timestamp));
            msgList.NumItems = msgObjs.Count;
        }
        msgStatus.SelectedIndex = msgObjs.Count > 0 ? 1 : 0;
        if (!refresh)
        {
            // The new rows need their layout before the offset is restored, so that the pane knows
            // how far it can scroll.
            msgList.EnsureLayout();
            msgList.ScrollPane?.SetPosY(scroll, false);
        }
    }

    /// <summary>The suggested players still worth offering: not those the player already asked.</summary>
    public void reloadRecommend()
    {
        // Always filters from the full reply rather than from list, which may hold a search
        // result.
        list = recommendable(recommendList, mainData?.friendData?.model);
        // Brings recommendDescIds in line with the players now offered: with stored ids 1 and 2
        // and players 2 and 3, id 1 is removed, 3 is added and 2 keeps its entry.
        if (mainData is { friendData: { } friends } data)
        {
            var shown = new HashSet<int>();
            foreach (PlayerModel player in list)
                shown.Add(player.OrderId);
            // Loops over a copy of the keys, because removing an entry while enumerating the
            // dictionary itself could break the loop.
            foreach (int id in new List<int>(friends.recommendDescIds.Keys))
            {
                if (!shown.Contains(id))
                    data.removeRecommendUserDesc(id);
            }
            foreach (PlayerModel player in list)
            {
                if (!friends.recommendDescIds.ContainsKey(player.OrderId))
                    data.addRecommendUserDesc(player.OrderId);
            }
        }
        // Set before the rows are refilled, because addRenderer reads this page to mark a row as a
        // suggestion.
        addStatus.SelectedPage = list.Count > 0 ? "recommend" : "none";
        addList.NumItems = 0;
        addList.NumItems = list.Count;
    }

    /// <summary>
    /// Keeps the incoming order and leaves the input list unchanged; with no model yet, nobody can
    /// be ruled out and all players are kept.
    /// </summary>
    public static List<PlayerModel> recommendable(List<PlayerModel> players, FriendAllModel? model)
    {
        var kept = new List<PlayerModel>();
        foreach (PlayerModel player in players)
        {
            if (model == null || !FriendApplyAddCellNode.isAsked(model, player.OrderId))
                kept.Add(player);
        }
        return kept;
    }

    /// <summary>What a search text asks for: the id to look up, or the reason it is refused.</summary>
    public static (int id, string? refusal) searchOf(string text, int ownId)
    {
        if (text.Length == 0)
            return (0, "该玩家ID不存在，请确认是否填写有误");
        if (text.Length != IdLength)
            return (0, "请输入9位数玩家ID");
        // NumberStyles.None accepts digits only, so "+12345678" fails despite its nine characters.
        // Nine digits reach at most 999999999, which fits an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            return (0, "请输入9位数玩家ID");
        return id == ownId ? (0, "需要填写他人的玩家ID") : (id, null);
    }

    public void inputBtnEvent()
    {
        var (id, refusal) = searchOf(searchNode.inputLabel.Text, ownId);
        if (refusal != null)
        {
            mainNode?.showNotice(LocalizedUtils.StringForKey(refusal));
            return;
        }
        // Only sends the request; onGetUser or onGetUserFail handles the outcome.
        FriendGetUserHttpRequest.Request(id);
    }

    private void clearSearch()
    {
        searchNode.inputLabel.Text = "";
        searchNode.clearBtn.Visible = false;
        // Leaves the search page first; reloadRecommend then rebuilds list from the saved
        // suggestions and switches to "none" if nothing is left.
        addStatus.SelectedPage = "recommend";
        reloadRecommend();
    }

    private void onFriendGet(
        FriendData friends,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    ) => reloadAll(false);

    private void onReplyMsg(WebSocketRequest request) => reloadMsgList(false);

    private void onGetUser(WebSocketRequest request)
    {
        // A missing reply, a reply of another type, a missing player and an OrderId of 0 all count
        // as not found, and leave the rows already shown in place.
        if (
            FriendReplies.replyAs<FriendGetUserResp>(request)?.Player
            is not { OrderId: not 0 } found
        )
        {
            onGetUserFail(request);
            return;
        }
        // The state goes first: the row reads it as it is drawn, and a found player is no suggestion to dismiss.
        list = new List<PlayerModel> { found };
        addStatus.SelectedPage = "search";
        addList.NumItems = 0;
        addList.NumItems = 1;
    }

    private void onGetUserFail(WebSocketRequest request) =>
        mainNode?.showNotice(LocalizedUtils.StringForKey("查询玩家失败"));

    private void onRecommend(WebSocketRequest request)
    {
        // A reply that cannot be read empties the suggestions, while onRecommendFail leaves the
        // earlier ones standing.
        recommendList = FriendReplies.replyAs<FriendGetRecommendUserResp>(request)?.Players
            is { } players
            ? new List<PlayerModel>(players)
            : new List<PlayerModel>();
        reloadRecommend();
    }

    private void onRecommendFail(WebSocketRequest request) =>
        mainNode?.showNotice(LocalizedUtils.StringForKey("推荐玩家失败"));

    private void onApplyFail(WebSocketRequest request) =>
        mainNode?.showNotice(
            LocalizedUtils.StringForKey(
                FriendReplies.status(request) == FriendReplies.TargetFull
                    ? "对方好友已经到达上限"
                    : "网络不稳定，请稍后再试。"
            )
        );

    // A friend's chest shows what it held; the other rewarded messages show nothing of their own.
    private void onClaimReplyMsg(FriendMsgModel msg, RewardResultData result)
    {
        if (msg.MsgType == FriendMsg.FriendChest && result.rewardShow.rewardList.Count > 0)
            Zenthra.Shell.Popup.PopupManager.Instance.showWindow(
                new RewardWindow(result, null, null, true)
            );
    }

    private void rankRenderer(int index, UIObject item)
    {
        // The index is checked against the current list, and rank numbers start at 1.
        if (item is FriendCellNode cell && mainNode != null && index < rankObjs.Count)
            cell.reload(mainNode, rankObjs[index], index + 1);
    }

    private void msgRenderer(int index, UIObject item)
    {
        if (item is not FriendReplyMsgCellNode cell || mainData == null || index >= msgObjs.Count)
            return;
        FriendMsgObject obj = msgObjs[index];
        // Only these three categories fill a row. The callback redraws with refresh false, so the
        // list keeps its scroll position.
        if (
            obj.category
            is FriendMsgCategory.ReplyAdd
                or FriendMsgCategory.ReplyMsg
                or FriendMsgCategory.Tip
        )
            cell.reload(mainData, obj, () => reloadMsgList(false));
    }

    private void addRenderer(int index, UIObject item)
    {
        if (item is not FriendApplyAddCellNode cell || mainData == null || index >= list.Count)
            return;
        cell.reload(mainData, list[index], null, onDismiss);
        // Marks the row as a suggestion or a search result, which is why the page must be set
        // before addList is filled.
        cell.isRecommend.SelectedIndex = addStatus.SelectedPage == "recommend" ? 1 : 0;
    }

    /// <summary>
    /// Passed to each add row as its callback. It counts the rows still visible instead of reading
    /// list.Count, since list does not shrink here, and shows the empty label once none is left.
    /// </summary>
    private void onDismiss()
    {
        int left = 0;
        for (int i = 0; i < addList.NumChildren; i++)
            if (addList.GetChildAt(i) is { Visible: true })
                left++;
        if (left == 0)
            addStatus.SelectedPage = "none";
    }

    private void unbind()
    {
        // Nothing to undo before the first reload or after Dispose has cleared mainNode. The
        // removals must mirror the subscriptions made in reload.
        if (mainData is not { } data)
            return;
        data.friendGetSuccAction -= onFriendGet;
        data.friendReplyMsgRequestSuccEvent -= onReplyMsg;
        data.friendGetUserRequestSuccEvent -= onGetUser;
        data.friendGetUserRequestFailEvent -= onGetUserFail;
        data.friendGetRecommendUserRequestSuccEvent -= onRecommend;
        data.friendGetRecommendUserRequestFailEvent -= onRecommendFail;
        data.friendApplyAddRequestFailEvent -= onApplyFail;
        data.claimReplyMsgAction -= onClaimReplyMsg;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Goes before mainNode is cleared, because mainData is read through it.
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
