/*
 * Draws one candidate player and sends them a friend application from the row's button. reload
 * ties the row to a player and subscribes it to the two application events of the shared
 * EducationData. addBtnEvent then locks the row through Touchable and sends the request, and
 * onApplySucc or onApplyFail unlocks it once the answer names this player. A row can be reloaded
 * for someone else, so the old subscriptions are dropped before new ones are made, and Dispose
 * drops the last. The static list checks also serve FriendInfoWindow.
 */
using System;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Friends;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// A suggested or found player with the button that asks them to be friends. The row waits for its own
/// application only: the answer to another row's application leaves it alone.
/// </summary>
public partial class FriendApplyAddCellNode
{
    public const string SentText = "已发送申请";

    public PlayerModel? model { get; private set; }
    public EducationData? mainData { get; private set; }
    public Action? callback { get; private set; }
    public Action? onDismissAction { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        okBtn.OnClick.Add(addBtnEvent);
        dismissBtn.OnClick.Add(dismissBtnEvent);
    }

    public void reload(EducationData data, PlayerModel player, Action? callback, Action? onDismiss)
    {
        // Must run before mainData is replaced, because unbind reaches the old subscriptions
        // through it; otherwise a reloaded row would handle one answer twice.
        unbind();
        mainData = data;
        model = player;
        this.callback = callback;
        onDismissAction = onDismiss;
        // A row that was dismissed, or still locked by an earlier application, starts visible and
        // tappable for its new player.
        Visible = true;
        Touchable = true;
        data.friendApplyAddRequestSuccEvent += onApplySucc;
        data.friendApplyAddRequestFailEvent += onApplyFail;
        FriendShowObject shown = player.getShowObj(data);
        nameLabel.Text = shown.userName;
        FriendAvatar.show(avatarNode, shown);
        recommendLabel.Text = recommendText(data.friendData, player.OrderId);
        FriendAllModel? friends = data.friendData?.model;
        // Until the friend list has arrived both checks are false, so the row shows the player as
        // not yet asked.
        bool asked = friends != null && isAsked(friends, player.OrderId);
        bool friend = friends != null && isFriend(friends, player.OrderId);
        hasApply.SelectedIndex = asked || friend ? 1 : 0;
        // Friendship is tested first, so a player found in both lists reads as added rather than
        // pending.
        if (friend)
            textLabel.Text = LocalizedUtils.StringForKey("已添加");
        else if (asked)
            textLabel.Text = LocalizedUtils.StringForKey("申请中");
    }

    private static string recommendText(FriendData? friends, int orderId)
    {
        // Comparing with true also catches a null friends, so missing data and a missing entry
        // both give an empty text.
        if (friends?.recommendDescIds.TryGetValue(orderId, out int index) != true)
            return "";
        var descs = friends.config.DescList;
        // The index must fit the table's lines: with three lines, 0 to 2 give a text, while -1 or
        // 3 give an empty one.
        return index >= 0 && index < descs.Count ? LocalizedUtils.StringForKey(descs[index]) : "";
    }

    public static bool isAsked(FriendAllModel model, int orderId)
    {
        foreach (FriendAddModel add in model.ApplyAdd)
        {
            // An entry without a player yields null here, which equals no id, so it is passed
            // over.
            if (add.Player?.OrderId == orderId)
                return true;
        }
        return false;
    }

    public static bool isFriend(FriendAllModel model, int orderId)
    {
        foreach (PlayerModel player in model.List)
        {
            if (player.OrderId == orderId)
                return true;
        }
        return false;
    }

    /// <summary>Whether a finished application is this row's own.</summary>
    public bool isMine(WebSocketRequest request) =>
        model != null && FriendReplies.appliedTo(request) == model.OrderId;

    public void addBtnEvent()
    {
        if (!Touchable || model == null)
            return;
        // Touchable doubles as the mark of a request under way: a second tap is turned away until
        // the answer comes.
        Touchable = false;
        if (FriendReplies.rosterFull(mainData))
        {
            // No request goes out on this path, so no answer would come to unlock the row; it is
            // unlocked here.
            Touchable = true;
            return;
        }
        FriendApplyAddHttpRequest.Request(model.OrderId);
    }

    private void onApplySucc(WebSocketRequest request)
    {
        // Each row bound to the same data hears each answer, so the player's id decides whose it
        // is.
        if (!isMine(request))
            return;
        Zenthra.UI.EducationUI.EducationNode.Instance?.showNotice(
            LocalizedUtils.StringForKey(SentText)
        );
        Touchable = true;
        callback?.Invoke();
    }

    private void onApplyFail(WebSocketRequest request)
    {
        if (!isMine(request))
            return;
        FriendReplies.showRefusal(request);
        Touchable = true;
    }

    private void dismissBtnEvent()
    {
        Visible = false;
        onDismissAction?.Invoke();
    }

    private void unbind()
    {
        if (mainData == null)
            return;
        mainData.friendApplyAddRequestSuccEvent -= onApplySucc;
        mainData.friendApplyAddRequestFailEvent -= onApplyFail;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
