/*
 * Keeps the player's friend state in step with the server and turns it into what the friend pages,
 * tips and tasks need. Replies come in through the two webSocketRequest dispatchers; a reply or
 * push that carries a model ends in updateFriendModel, which stores it, feeds unlocks, statistics
 * and tasks, rebuilds remainMsgObjs and showMsgObjs and raises friendGetSuccAction. A request's
 * own event follows after that, so its listeners read the new state. updateGlobal works through
 * the queued link and relationship adds, and startFriend and stopFriend hook and unhook the task
 * counting.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Collections;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Links;
using Zenthra.Systems.Friends;

namespace Zenthra.Data;

// Friends: the server's friend model taken from every reply and push, incoming plain messages answered on their
// own, the message lists of the friend pages and tips, invite links sent one a second, and the invite tasks.
public sealed partial class EducationData
{
    /// <summary>
    /// Compared with &lt;=, so an account 3599 seconds old still counts as new and one of 3600 does
    /// not.
    /// </summary>
    private const int NewPlayerSeconds = 3599;
    private const float GlobalStepSeconds = 1f;

    /// <summary>
    /// Looked up from the handler on each use and possibly null, so callers test it once and work
    /// on that local.
    /// </summary>
    public FriendData? friendData => FriendDataHandler.Instance.dataRoot;

    /// <summary>Raised after every friend model: the data, whether tips may pop up, the new pending and shown objects.</summary>
    public event Action<
        FriendData,
        bool,
        Dictionary<int, FriendMsgObject>,
        Dictionary<int, FriendMsgObject>
    >? friendGetSuccAction;
    /// <summary>
    /// Raised for a failed get and also for a failed apply-add; the other failures raise just their
    /// own events.
    /// </summary>
    public event Action<FriendData>? friendGetFailAction;
    public event Action<WebSocketRequest>? friendGetUserRequestSuccEvent;
    public event Action<WebSocketRequest>? friendGetUserRequestFailEvent;
    public event Action<WebSocketRequest>? friendGetRecommendUserRequestSuccEvent;
    public event Action<WebSocketRequest>? friendGetRecommendUserRequestFailEvent;
    public event Action<WebSocketRequest>? friendApplyAddRequestSuccEvent;
    public event Action<WebSocketRequest>? friendApplyAddRequestFailEvent;
    public event Action<WebSocketRequest>? friendReplyAddRequestSuccEvent;
    public event Action<WebSocketRequest>? friendReplyAddRequestFailEvent;
    public event Action<WebSocketRequest>? friendReplyMsgRequestSuccEvent;
    public event Action<WebSocketRequest>? friendReplyMsgRequestFailEvent;
    public event Action<WebSocketRequest>? friendRemoveRequestSuccEvent;
    public event Action<WebSocketRequest>? friendRemoveRequestFailEvent;
    public event Action<WebSocketRequest>? friendApplyMsgRequestSuccEvent;
    public event Action<WebSocketRequest>? friendApplyMsgRequestFailEvent;

    /// <summary>The claim of a rewarded message, which the friend page answers with the reward; no claim raises it yet.</summary>
#pragma warning disable CS0067
    public event Action<FriendMsgModel, RewardResultData>? claimReplyMsgAction;
#pragma warning restore CS0067

    /// <summary>The invite count last handed to the tasks in this run.</summary>
    public int currentInviteCountByDeeplink { get; private set; }

    /// <summary>Notices waiting to be completed to the server.</summary>
    public List<FriendMsgObject> remainMsgObjs { get; private set; } = new();

    /// <summary>The message tab's entries, one per message id.</summary>
    public ExtendList<FriendMsgObject> showMsgObjs { get; private set; } = new();

    /// <summary>
    /// Seconds gathered since the last step of updateGlobal.
    /// </summary>
    private float _currentGlobalDelay;

    private partial void startFriend()
    {
        // Must be paired with stopFriend: a second start without it would subscribe statFriend
        // twice and count each statistic twice.
        statAction += statFriend;
        remainMsgObjs = new List<FriendMsgObject>();
        showMsgObjs = new ExtendList<FriendMsgObject>();
    }

    private partial void stopFriend() => statAction -= statFriend;

    /// <summary>Asks the server for the whole friend model.</summary>
    public partial void friendGet() => FriendGetHttpRequest.Request();

    public void saveFriend() => addCacheData(EduModule.Friend);

    /// <summary>
    /// Overwrites count with the size of the friend list, or with 0 while no data or model has
    /// arrived.
    /// </summary>
    private partial void readFriendCount(ref int count) =>
        count = friendData?.model?.List.Count ?? 0;

    private partial void receiveFriendListPush(WebSocketMessage message)
    {
        // A push with another body, or without Data, is dropped and the current model stays.
        if (message.body is FriendGetResp { Data: { } model })
            updateFriendModel(model, true);
    }

    /// <summary>
    /// Takes a friend model: friends may unlock systems, the invite total feeds the tasks, unanswered plain messages
    /// are answered, and the pending and shown message objects are rebuilt.
    /// </summary>
    public void updateFriendModel(FriendAllModel model, bool popupTips)
    {
        // Without friend data the model is dropped whole: nothing is answered, counted or
        // announced.
        if (friendData is not { } friends)
            return;
        friends.setModel(model);
        int n = model.List.Count;
        if (n > 0)
            unlockByFriend(n);
        StatManager.gt_set_friend_count(n, 0);
        StatManager.gt_set_invite_friend(model.InviteCountByDeeplink != 0);
        getBindFacebookCount(model);
        // The tasks get the new total, not the difference. The counter starts at 0 in a run, so a
        // first model with 3 invites hands on 3, a second with 3 hands on nothing, and one with 4
        // hands on 4.
        if (model.InviteCountByDeeplink != currentInviteCountByDeeplink)
        {
            statYQHY(new TaskParameters(model.InviteCountByDeeplink));
            currentInviteCountByDeeplink = model.InviteCountByDeeplink;
        }
        // Runs before the lists are built because it sets Status on the model's own messages, and
        // the shown objects below take those same messages.
        answerPlainMessages(model);

        var msgObjs = new Dictionary<int, FriendMsgObject>();
        var msgShowObjs = new Dictionary<int, FriendMsgObject>();
        foreach (FriendAddModel add in model.ReplyAddTips)
            addFriendAdd(add, FriendMsgCategory.ReplyAdd, msgObjs);
        foreach (FriendMsgModel msg in model.ReplyMsgTips)
        {
            // These three types raise no pending notice; they still reach the message tab through
            // the ReplyMsgTips loop further down.
            if (
                msg.MsgType
                is not (
                    FriendMsg.GiveTreasure
                    or FriendMsg.FacebookRegister
                    or FriendMsg.RequestTreasure
                )
            )
                addFriendMsg(msg, FriendMsgCategory.ReplyMsg, msgObjs);
        }
        foreach (FriendTipModel tip in model.Tips)
            addFriendTip(tip, FriendMsgCategory.Tip, msgObjs);
        // The dictionary merges ids within this model; the list itself keeps what earlier models
        // left until viewAllMsg clears it.
        remainMsgObjs.AddRange(msgObjs.Values);

        // Add requests are rebuilt from this model, so one the server no longer lists leaves the
        // tab. Messages and tips from earlier models stay and are merged by id in
        // keepNewestShownMessages.
        showMsgObjs.RemoveAll(static o => o.category == FriendMsgCategory.ReplyAdd);
        foreach (FriendAddModel add in model.ReplyAdd)
            addFriendAdd(add, FriendMsgCategory.ReplyAdd, msgShowObjs);
        foreach (FriendMsgModel msg in model.ReplyMsg)
            addFriendMsg(msg, FriendMsgCategory.ReplyMsg, msgShowObjs);
        foreach (FriendTipModel tip in model.Tips)
            addFriendTip(tip, FriendMsgCategory.Tip, msgShowObjs);
        // Comes after ReplyMsg on purpose of order: when both lists hold the same id, this copy
        // replaces the msg of the object already filed.
        foreach (FriendMsgModel msg in model.ReplyMsgTips)
            addFriendMsg(msg, FriendMsgCategory.ReplyMsg, msgShowObjs);
        // Appended behind the older entries, because keepNewestShownMessages takes the later
        // position as the newer copy.
        showMsgObjs.AddRange(msgShowObjs.Values);
        keepNewestShownMessages();
        // Last, so that listeners find the stored model and the trimmed showMsgObjs. The two
        // dictionaries are passed as built, so msgShowObjs can still hold an answered rewarded
        // message that the tab has dropped.
        friendGetSuccAction?.Invoke(friends, popupTips, msgObjs, msgShowObjs);
    }

    // Every plain message still unanswered is answered with its own text, all in one request.
    private void answerPlainMessages(FriendAllModel model)
    {
        var answers = new List<FriendReplyMsgQuery>();
        foreach (FriendMsgModel msg in model.ReplyMsg)
        {
            // Skips messages that already have an answer and those with a reward, which are left
            // for the player to claim.
            if (
                msg.Status != FriendApplyMsgStatus.None
                || FriendMsg.hasRewardTypes.Contains(msg.MsgType)
            )
                continue;
            var answer = new FriendReplyMsgQuery();
            replyMsgByUpdateFriendModel(msg, answer);
            answers.Add(answer);
        }
        // No request goes out when nothing was left to answer.
        if (answers.Count > 0)
            FriendReplyMulMsgHttpRequest.Request(answers);
    }

    public void replyMsgByUpdateFriendModel(FriendMsgModel msg, FriendReplyMsgQuery answer)
    {
        // Fills the caller's query in place and marks the message as answered straight away,
        // without waiting for the server's reply.
        answer.MsgId = msg.MsgId;
        answer.Reply = true;
        answer.MsgContent = msg.MsgContent;
        msg.Status = FriendApplyMsgStatus.Succ;
    }

    /// <summary>
    /// One object per message id, the most recently added copy winning; only then are rewarded messages that were
    /// answered taken off the tab, so an older unanswered copy cannot keep one there.
    /// </summary>
    private void keepNewestShownMessages()
    {
        // A single entry cannot have a duplicate. Otherwise the scan runs from the end, so the
        // first copy met is the latest: ids 5, 7, 5 become the last 5 and then 7, and the kept
        // list runs from the latest added to the earliest.
        if (showMsgObjs.Count > 1)
        {
            var seen = new HashSet<int>();
            var kept = new List<FriendMsgObject>(showMsgObjs.Count);
            for (int i = showMsgObjs.Count - 1; i >= 0; i--)
            {
                if (seen.Add(showMsgObjs[i].msgId))
                    kept.Add(showMsgObjs[i]);
            }
            showMsgObjs.Clear();
            showMsgObjs.AddRange(kept);
        }
        // Answered plain messages stay on the tab; the removal asks for a reward type as well as a
        // status other than None.
        showMsgObjs.RemoveAll(static o =>
            o.category == FriendMsgCategory.ReplyMsg
            && o.msg is { } msg
            && FriendMsg.hasRewardTypes.Contains(msg.MsgType)
            && msg.Status != FriendApplyMsgStatus.None
        );
    }

    /// <summary>
    /// Files the model under its id and sets the add slot; the msg and tip variants below differ in
    /// the slot they set.
    /// </summary>
    public void addFriendAdd(
        FriendAddModel model,
        int category,
        Dictionary<int, FriendMsgObject> into
    ) => fileMsgObject(into, model.MsgId, category, model.Timestamp).add = model;

    public void addFriendMsg(
        FriendMsgModel model,
        int category,
        Dictionary<int, FriendMsgObject> into
    ) => fileMsgObject(into, model.MsgId, category, model.Timestamp).msg = model;

    public void addFriendTip(
        FriendTipModel model,
        int category,
        Dictionary<int, FriendMsgObject> into
    ) => fileMsgObject(into, model.MsgId, category, model.Timestamp).tip = model;

    // Ids of all lists of one model share one key space: a second entry of an id only fills its slot.
    private static FriendMsgObject fileMsgObject(
        Dictionary<int, FriendMsgObject> into,
        int msgId,
        int category,
        int timestamp
    )
    {
        // Category and timestamp come from the first entry of an id. If id 12 is filed as a
        // ReplyMsg and then as a Tip, one object results: its category stays ReplyMsg, and both
        // msg and tip are set.
        if (!into.TryGetValue(msgId, out FriendMsgObject? obj))
            into[msgId] = obj = new FriendMsgObject(category, msgId, timestamp);
        return obj;
    }

    /// <summary>Completes every pending notice in one request; server tips stay pending.</summary>
    public void viewAllMsg()
    {
        if (remainMsgObjs.Count == 0)
            return;
        var queries = new List<FriendCompleteTipQuery>(remainMsgObjs.Count);
        foreach (FriendMsgObject obj in remainMsgObjs)
            queries.Add(
                new FriendCompleteTipQuery { MsgId = obj.msgId, MsgCategory = obj.category }
            );
        FriendCompleteTipHttpRequest.Request(queries);
        remainMsgObjs.RemoveAll(static o => o.category != FriendMsgCategory.Tip);
        setRedDotDirty(Zenthra.Systems.RedDot.RedDotKey.Friend);
    }

    /// <summary>Marks a red-dot key for recomputation (the red-dot share).</summary>
    private partial void setRedDotDirty(string key);

    public void addFriendCount(int cnt)
    {
        // Zero or a negative count unlocks nothing.
        if (cnt > 0)
            unlockByFriend(cnt);
    }

    public void statYQHY(TaskParameters? ps) => raiseStat(TaskParameters.GetPs(ps, TaskType.YQHY));

    /// <summary>Counts a statistic event on the invite tasks; a task that completes lights its red dot.</summary>
    public void statFriend(TaskParameters ps)
    {
        // && binds before ||, so this leaves when the event names another module or when there is
        // no friend data. An event without a module is accepted.
        if (ps.module != null && ps.module != EduModule.Friend || friendData is not { } friends)
            return;
        // The tasks are scanned first so that statCount runs just for an event that some task in
        // Unlock status is waiting for.
        bool counts = false;
        foreach (FriendTaskData task in friends.taskList)
        {
            if (task.taskType == ps.type && task.status == TaskStatus.Unlock)
                counts = true;
        }
        if (!counts)
            return;
        // The cache is written when statCount returns at least one entry; otherwise nothing is
        // saved here.
        if (friends.statCount(ps, setRedDot, Zenthra.Systems.RedDot.RedDotKey.FriendTask).Count > 0)
            saveFriend();
    }

    public RewardResultDataRoot? claimFriendTask(
        FriendTaskData? taskData,
        Action<RewardResultDataRoot>? callback
    )
    {
        // claim() is the gate: when it refuses, or there is no task, the caller gets null and no
        // reward is added. The save follows the reward, and the callback runs after both.
        if (taskData == null || !taskData.claim())
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            taskData.config.reward,
            RewardChannel.ChannelFriend,
            false
        );
        saveFriend();
        callback?.Invoke(result);
        return result;
    }

    public void addRecommendUserDesc(int orderId)
    {
        if (friendData is not { } friends)
            return;
        // The description is picked once and stored under the user's order id, so the same text
        // can be shown again; another call for that id replaces it.
        friends.recommendDescIds[orderId] = friends.getRecommendDesc();
        saveFriend();
    }

    public void removeRecommendUserDesc(int orderId)
    {
        // Saves when an entry was really removed; a missing id or missing friend data leaves the
        // cache alone.
        if (friendData?.recommendDescIds.Remove(orderId) == true)
            saveFriend();
    }

    public int getBindFacebookCount(FriendAllModel model) => 0;

    public void addFriendApplyMsg(
        string userId,
        string otherUserId,
        int msgType,
        Dictionary<string, object?>? content,
        string? extra
    ) => queueFriendNote("applyMsg", userId, otherUserId, msgType, content, extra);

    /// <summary>
    /// Sends a tip out to the server, unlike the overload above, which files a tip that came from
    /// it.
    /// </summary>
    public void addFriendTip(
        string userId,
        string otherUserId,
        int msgType,
        Dictionary<string, object?>? content
    ) => queueFriendNote("tip", userId, otherUserId, msgType, content, null);

    private void queueFriendNote(
        string operation,
        string userId,
        string otherUserId,
        int msgType,
        Dictionary<string, object?>? content,
        string? extra
    )
    {
        // The three ids are sent in all cases. Content and extra are added when given, so the
        // server sees a missing key and not a null one.
        var ps = new Dictionary<string, object?>
        {
            ["userId"] = userId,
            ["otherUserId"] = otherUserId,
            ["msgType"] = msgType,
        };
        // Sent as a JSON string inside the payload, not as a nested object.
        if (content != null)
            ps["msgContent"] = Zenthra.Foundation.Convert.JsonParse.SerializeObject(content);
        if (extra != null)
            ps["extraString"] = extra;
        addSocketMsg(ps, EduModule.Friend, operation, null);
    }

    private partial void updateGlobal(float dt)
    {
        _currentGlobalDelay += dt;
        // The step comes when the sum passes one second, and the remainder is dropped. With frames
        // of 0.4 s the sums are 0.4, 0.8 and 1.2, so the third frame fires and counting restarts
        // at 0. One very long frame still gives a single step.
        if (_currentGlobalDelay <= GlobalStepSeconds)
            return;
        _currentGlobalDelay = 0;
        updateDeeplink();
        updateRelationshipAdd();
    }

    /// <summary>Sends the first queued invite-link add, unless it names nobody or the player themself.</summary>
    public void updateDeeplink()
    {
        if (Global.Current?.friendAddObjs is not { Count: > 0 } queue)
            return;
        DeeplinkFriendAddObject first = queue[0];
        // Taken off before the check, so an entry that names nobody or the player uses up its step
        // and does not block the queue. Nothing here puts an entry back if its request fails.
        queue.RemoveAt(0);
        if (first.orderId != 0 && first.orderId != accountOrderId)
            FriendAddHttpRequest.Request(first.orderId, first.type, first.deeplink);
    }

    public void updateRelationshipAdd()
    {
        if (Global.Current?.relationshipAddObjs is not { Count: > 0 } queue)
            return;
        RelationshipAddObject first = queue[0];
        // Same pattern as updateDeeplink, with its own queue and no check on the entry: both can
        // send in the same step.
        queue.RemoveAt(0);
        FriendRelationshipAddHttpRequest.Request(first.openIds, first.thirdParty);
    }

    private static AccountData? account => AccountDataHandler.Instance.dataRoot;

    /// <summary>
    /// 0 stands for no account; updateDeeplink refuses order id 0 by itself, so the comparison with
    /// the player does not depend on it.
    /// </summary>
    private static int accountOrderId => account?.orderId ?? 0;

    private partial void webSocketRequestSuccEventByFriend(WebSocketRequest request)
    {
        // A message type without a case is ignored, so a new friend request needs a case here, and
        // one in the fail switch if its failure matters.
        switch (request.msgType)
        {
            case SocketIOMsgType.FriendAdd:
                friendAddRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendApplyAdd:
                friendApplyAddRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendApplyMsg:
                friendApplyMsgRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendGet:
                friendGetRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendGetUser:
                friendGetUserRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendRemove:
                friendRemoveRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendReplyAdd:
                friendReplyAddRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendReplyMsg:
                friendReplyMsgRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendGetRecommendUser:
                friendGetRecommendUserRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.FriendRelationshipAdd:
                friendRelationshipAddRequest_RequestSuccEvent(request);
                break;
        }
    }

    private partial void webSocketRequestFailEventByFriend(WebSocketRequest request)
    {
        // FriendAdd and FriendRelationshipAdd have no case: their failure changes nothing and
        // raises no event here.
        switch (request.msgType)
        {
            case SocketIOMsgType.FriendApplyAdd:
                friendApplyAddRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendApplyMsg:
                friendApplyMsgRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendGet:
                friendGetRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendGetUser:
                friendGetUserRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendRemove:
                friendRemoveRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendReplyAdd:
                friendReplyAddRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendReplyMsg:
                friendReplyMsgRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.FriendGetRecommendUser:
                friendGetRecommendUserRequest_RequestFailEvent(request);
                break;
        }
    }

    // A friend reply: the state takes the model it carries first, then the screens hear of it.

    /// <summary>An invite-link or direct add went through; a successful one is counted for the invite statistics.</summary>
    public void friendAddRequest_RequestSuccEvent(WebSocketRequest request)
    {
        takeFriendModel(request);
        // A reply can land here with a status other than 0, so the status is tested before the add
        // is counted. The counting reads the request that was sent, not the reply.
        if (request.message?.status == 0)
            countFriendAdd(request.bodyAs<FriendAddReq>());
    }

    public void friendApplyAddRequest_RequestSuccEvent(WebSocketRequest request)
    {
        takeFriendModel(request);
        friendApplyAddRequestSuccEvent?.Invoke(request);
    }

    /// <summary>
    /// takeFriendModel has no case for this reply, so the friend state stays as it was and just the
    /// event goes out.
    /// </summary>
    public void friendApplyMsgRequest_RequestSuccEvent(WebSocketRequest request) =>
        friendApplyMsgRequestSuccEvent?.Invoke(request);

    /// <summary>
    /// Has no event of its own; listeners hear of the result through friendGetSuccAction, which
    /// updateFriendModel raises.
    /// </summary>
    public void friendGetRequest_RequestSuccEvent(WebSocketRequest request) =>
        takeFriendModel(request);

    public void friendGetUserRequest_RequestSuccEvent(WebSocketRequest request) =>
        friendGetUserRequestSuccEvent?.Invoke(request);

    public void friendRemoveRequest_RequestSuccEvent(WebSocketRequest request)
    {
        takeFriendModel(request);
        friendRemoveRequestSuccEvent?.Invoke(request);
    }

    public void friendReplyAddRequest_RequestSuccEvent(WebSocketRequest request)
    {
        takeFriendModel(request);
        friendReplyAddRequestSuccEvent?.Invoke(request);
    }

    public void friendReplyMsgRequest_RequestSuccEvent(WebSocketRequest request)
    {
        takeFriendModel(request);
        friendReplyMsgRequestSuccEvent?.Invoke(request);
    }

    public void friendGetRecommendUserRequest_RequestSuccEvent(WebSocketRequest request) =>
        friendGetRecommendUserRequestSuccEvent?.Invoke(request);

    public void friendRelationshipAddRequest_RequestSuccEvent(WebSocketRequest request) =>
        takeFriendModel(request);

    public void friendApplyAddRequest_RequestFailEvent(WebSocketRequest request)
    {
        // The general failure event needs friend data to hand over and is skipped without it; the
        // request's own event goes out either way.
        if (friendData is { } friends)
            friendGetFailAction?.Invoke(friends);
        friendApplyAddRequestFailEvent?.Invoke(request);
    }

    public void friendApplyMsgRequest_RequestFailEvent(WebSocketRequest request) =>
        friendApplyMsgRequestFailEvent?.Invoke(request);

    public void friendGetRequest_RequestFailEvent(WebSocketRequest request)
    {
        if (friendData is { } data)
            friendGetFailAction?.Invoke(data);
    }

    public void friendGetUserRequest_RequestFailEvent(WebSocketRequest request) =>
        friendGetUserRequestFailEvent?.Invoke(request);

    public void friendRemoveRequest_RequestFailEvent(WebSocketRequest request) =>
        friendRemoveRequestFailEvent?.Invoke(request);

    public void friendReplyAddRequest_RequestFailEvent(WebSocketRequest request) =>
        friendReplyAddRequestFailEvent?.Invoke(request);

    public void friendReplyMsgRequest_RequestFailEvent(WebSocketRequest request) =>
        friendReplyMsgRequestFailEvent?.Invoke(request);

    public void friendGetRecommendUserRequest_RequestFailEvent(WebSocketRequest request) =>
        friendGetRecommendUserRequestFailEvent?.Invoke(request);

    // Every reply that carries the model replaces it; one that lacks it leaves the last model standing.
    private void takeFriendModel(WebSocketRequest request)
    {
        // A missing message or body, or a body of another type, falls to the default and gives
        // null. A new reply type that carries the model has to be added to this list, or its model
        // is ignored.
        FriendAllModel? model = request.message?.body switch
        {
            FriendAddResp r => r.Data,
            FriendApplyAddResp r => r.Data,
            FriendGetResp r => r.Data,
            FriendRemoveResp r => r.Data,
            FriendReplyAddResp r => r.Data,
            FriendReplyMsgResp r => r.Data,
            FriendRelationshipAddResp r => r.Data,
            _ => null,
        };
        if (model != null)
            updateFriendModel(model, true);
    }

    // A friend won through the player's own invite link is counted once, with the new-player flag for an account
    // made within the hour.
    private void countFriendAdd(FriendAddReq sent)
    {
        // A request without base info is counted under an empty user id.
        string userId = sent.Baseinfo?.Userid ?? "";
        string other = sent.OrderId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Adds of another type are reported as plain friend adds and leave the account's invite
        // count untouched.
        if (sent.Type != Global.DeeplinkType)
        {
            StatManager.gt_add_friend(userId, other);
            return;
        }
        bool newPlayer = false;
        // Both conditions must hold: an account registered 1800 seconds ago with no invite counted
        // yet is new, and the same account with a count above 0 is not. The count is read here
        // before addinviteFriendCountByDeeplink runs below.
        if (
            account is { } acc
            && services.serverTime - acc.registerTime <= NewPlayerSeconds
            && acc.inviteFriendCountByDeeplink == 0
        )
        {
            StatManager.gt_set_invited(true, userId);
            newPlayer = true;
        }
        StatManager.gt_invite_friend(userId, other, newPlayer);
        if (account is { } saved)
        {
            // The count belongs to the account data, so the Account module is cached here and not
            // Friend.
            saved.addinviteFriendCountByDeeplink();
            addCacheData(EduModule.Account);
        }
    }
}
