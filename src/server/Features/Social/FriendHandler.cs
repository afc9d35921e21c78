/*
 * Answers the friend messages of a connected player and tells the other player when a change
 * concerns them. Handle picks a method by message type; most of these resolve a public id to a
 * user id, do their checks and writes inside one FriendStore.Change, and reply with a model
 * freshly built by Model. PushModel runs only after the change has ended, so that the pushed model
 * contains it. Rivals are built-in opponents found through the Rivals class: they take part as
 * friends, but have no friend limit and are sent no messages. Friend limits are enforced here, not
 * in the store.
 */
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Accounts;
using Zenthra.Server.Socket;
using Zenthra.Systems.Friends;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// Friends between the players of this server: applications, answers, removals, invite-link adds, recommendations
/// and searches. Whoever asks is the user bound to the connection; the other side of a change hears of it by a push
/// of its whole model. A repeated request changes nothing more.
/// </summary>
internal sealed class FriendHandler(ServerServices services) : ISocketHandler
{
    /// <summary>
    /// These must stay compile-time constants, because Handle uses them as switch patterns.
    /// </summary>
    public const int Add = MessageTypes.FriendAdd;
    public const int ApplyAdd = MessageTypes.FriendApplyAdd;
    public const int Get = MessageTypes.FriendGet;
    public const int GetUser = MessageTypes.FriendGetUser;
    public const int Remove = MessageTypes.FriendRemove;
    public const int ReplyAdd = MessageTypes.FriendReplyAdd;
    public const int ReplyMulMsg = MessageTypes.FriendReplyMulMsg;
    public const int CompleteTip = MessageTypes.FriendCompleteTip;
    public const int GetRecommendUser = MessageTypes.FriendGetRecommendUser;
    public const int RelationshipAdd = MessageTypes.FriendRelationshipAdd;

    /// <summary>The addressee's friend list is full.</summary>
    public const int FriendListFull = -20002;

    /// <summary>
    /// The type of each message filed here when two players become friends. It is not among
    /// RewardMessages, so AnswerMessages can set its status.
    /// </summary>
    private const int FriendAddMessage = 6;
    /// <summary>
    /// The most players one recommendation reply holds; Recommend reads four times as many
    /// candidates.
    /// </summary>
    private const int Recommended = 10;
    private const int OnlinePushType = 7;

    /// <summary>
    /// Messages of these types are passed over by AnswerMessages, so answering one leaves its
    /// status as it was.
    /// </summary>
    private static readonly HashSet<int> RewardMessages = [1, 5, 11, 14];

    /// <summary>
    /// Making the store also creates its tables, so they are ready before the first request.
    /// </summary>
    private readonly FriendStore store = new(services.Database);

    /// <summary>
    /// A new message type needs a place here and an arm in Handle; without the arm it ends in the
    /// NotAvailable failure.
    /// </summary>
    public IReadOnlyCollection<int> Types { get; } =
    [
        Add,
        ApplyAdd,
        Get,
        GetUser,
        Remove,
        ReplyAdd,
        ReplyMulMsg,
        CompleteTip,
        GetRecommendUser,
        RelationshipAdd,
    ];

    public IMessage Handle(SocketRequest request)
    {
        // The acting player comes from the connection and not from the message body, so a body
        // cannot name someone else as the one who acts.
        string me = request.UserId;
        return request.Type switch
        {
            Get => new FriendGetResp { Baseinfo = request.Ok(), Data = RivalKnocks(me) },
            GetUser => FindUser(request),
            GetRecommendUser => Recommend(request, me),
            ApplyAdd => Apply(
                request,
                me,
                Wire.Parse(FriendApplyAddReq.Parser, request.Body).OrderId
            ),
            ReplyAdd => Answer(request, me, Wire.Parse(FriendReplyAddReq.Parser, request.Body)),
            Remove => Unfriend(
                request,
                me,
                Wire.Parse(FriendRemoveReq.Parser, request.Body).OrderId
            ),
            Add => Invited(request, me, Wire.Parse(FriendAddReq.Parser, request.Body)),
            ReplyMulMsg => AnswerMessages(request, me),
            CompleteTip => Seen(request, me),
            RelationshipAdd => RelationshipReply(request, me),
            _ => throw new RequestFailure(ServerStatus.NotAvailable),
        };
    }

    /// <summary>A player's whole friend model, built from the store.</summary>
    public FriendAllModel Model(string userId) =>
        store.Read(tx =>
        {
            // InviteCode writes a row the first time it is asked for a player, so building a model
            // is not purely a read.
            var model = new FriendAllModel
            {
                InviteCountByDeeplink = tx.Invites(userId),
                InviteCode = tx.InviteCode(userId),
            };
            foreach (string friend in tx.Friends(userId))
            {
                // A friend without a card, being neither a rival nor a known account, is left out
                // of the list, though the link stays stored and still counts toward the limit.
                if (Card(friend) is { } card)
                    model.List.Add(card);
            }
            foreach (FriendStore.Item item in tx.Items(userId))
            {
                // Unlike a friend, an item whose other side has no card is kept with an empty
                // player, so its message id still reaches the client and can be answered.
                PlayerModel player = Card(item.OtherId) ?? new PlayerModel();
                switch (item.Kind)
                {
                    case FriendStore.Kind.Applied:
                        model.ApplyAdd.Add(AddModel(item, player));
                        break;
                    case FriendStore.Kind.Received:
                        model.ReplyAdd.Add(AddModel(item, player));
                        // An unseen item goes out twice, in the full list and in the tips, until
                        // Seen clears its mark.
                        if (item.Unseen)
                            model.ReplyAddTips.Add(AddModel(item, player));
                        break;
                    case FriendStore.Kind.Message:
                        model.ReplyMsg.Add(MsgModel(item, player));
                        if (item.Unseen)
                            model.ReplyMsgTips.Add(MsgModel(item, player));
                        break;
                }
            }
            return model;
        });

    /// <summary>
    /// A player's model at a friend-list fetch. Once a day, when the player has room and no rival waits for an
    /// answer, a rival who is not yet a friend applies.
    /// </summary>
    private FriendAllModel RivalKnocks(string me)
    {
        // Now counts seconds, so this is a whole day number: 172,799 gives 1 and 172,800 gives 2.
        long day = services.Now / 86_400;
        store.Change(tx =>
        {
            // The order matters: a full player returns before TakeRivalDay and so does not use up
            // the day. Once room is made, the next fetch that day can still bring a rival.
            if (Full(tx, me) || !tx.TakeRivalDay(me, day))
                return 0;
            // The day is already taken at this point, so a waiting rival means no new one until a
            // later day, even if the waiting one is answered today.
            if (
                tx.Items(me)
                    .Exists(i => i.Kind == FriendStore.Kind.Received && Rivals.IsRival(i.OtherId))
            )
                return 0;
            // Starts at a rival picked by the day and goes once round the ring until one is not a
            // friend. With 5 rivals and day 20003 the order is 3, 4, 0, 1, 2. If all are friends,
            // nothing is added.
            for (int k = 0; k < Rivals.Count; k++)
            {
                string rival = Rivals.UserId((int)((day + k) % Rivals.Count));
                if (tx.AreFriends(me, rival))
                    continue;
                // Only the player's side is filed; the rival gets no matching Applied item.
                tx.Add(me, FriendStore.Kind.Received, rival, 0, services.Now, true);
                break;
            }
            return 0;
        });
        // Built after the change, so a rival who has just applied is already in the reply.
        return Model(me);
    }

    private static FriendAddModel AddModel(FriendStore.Item item, PlayerModel player) =>
        new()
        {
            Player = player,
            MsgId = item.MsgId,
            Timestamp = (int)item.Time,
        };

    private static FriendMsgModel MsgModel(FriendStore.Item item, PlayerModel player) =>
        new()
        {
            Player = player,
            MsgId = item.MsgId,
            Timestamp = (int)item.Time,
            Status = item.Status,
            MsgType = item.MsgType,
            MsgContent = item.Content,
        };

    /// <summary>
    /// Rivals are tried first, as their cards are built from the game tables and not from an
    /// account. Callers must handle null.
    /// </summary>
    private PlayerModel? Card(string userId) =>
        Rivals.IndexOfUser(userId) is >= 0 and int rival
            ? Rivals.Card(rival, services.Now, services.Tables)
        : services.Accounts.Get(userId) is { } user ? PlayerCards.Of(user)
        : null;

    // The user of a public id: a player of this server or a rival; any other id is refused.
    private string? Find(int orderId) =>
        Rivals.IndexOfOrder(orderId) is >= 0 and int rival ? Rivals.UserId(rival)
        : orderId > 0 ? store.Read(tx => tx.UserOfOrder(orderId))
        : null;

    /// <summary>
    /// For requests that cannot go on without the other player; FindUser calls Find itself, so
    /// there an unknown id is no failure.
    /// </summary>
    private string Known(int orderId) =>
        Find(orderId) ?? throw new RequestFailure(ServerStatus.Refused);

    // A rival has room for everyone.
    private static bool Full(FriendStore.Tx tx, string userId) =>
        !Rivals.IsRival(userId) && tx.FriendCount(userId) >= FriendStore.MaxFriends;

    private IMessage FindUser(SocketRequest request)
    {
        int orderId = Wire.Parse(FriendGetUserReq.Parser, request.Body).OrderId;
        string? found = Find(orderId);
        var reply = new FriendGetUserResp { Baseinfo = request.Ok() };
        // An unknown id still gets an Ok reply, only with no player set.
        if (found != null && Card(found) is { } card)
            reply.Player = card;
        return reply;
    }

    // Lately seen players who are neither the player nor a friend, nor already asked.
    private IMessage Recommend(SocketRequest request, string me)
    {
        var reply = new FriendGetRecommendUserResp { Baseinfo = request.Ok() };
        store.Read(tx =>
        {
            // Reads 40 candidates for 10 places because many may drop out: 20 friends and the
            // player take up to 21, which leaves 19 before open applications and missing cards are
            // taken off.
            foreach (string other in tx.RecentUsers(Recommended * 4))
            {
                if (reply.Players.Count >= Recommended)
                    break;
                if (other == me || tx.AreFriends(me, other) || tx.HasApplied(me, other))
                    continue;
                if (Card(other) is { } card)
                    reply.Players.Add(card);
            }
            // Rivals fill only the places real players left free, under the same friend and
            // application checks.
            for (int i = 0; i < Rivals.Count && reply.Players.Count < Recommended; i++)
            {
                string rival = Rivals.UserId(i);
                if (!tx.AreFriends(me, rival) && !tx.HasApplied(me, rival))
                    reply.Players.Add(Rivals.Card(i, services.Now, services.Tables));
            }
            return 0;
        });
        return reply;
    }

    private IMessage Apply(SocketRequest request, string me, int orderId)
    {
        string other = Known(orderId);
        // True only when an application was filed for another player, who then needs a push; the
        // other outcomes leave asked false.
        bool asked = store.Change(tx =>
        {
            // Applying to oneself, to a friend or a second time writes nothing and still gets an
            // Ok reply with the current model.
            if (other == me || tx.AreFriends(me, other) || tx.HasApplied(me, other))
                return false;
            // Both lists must have room, and the same code is sent whichever is full. The check
            // stands before the writes, so a refusal leaves nothing half done.
            if (Full(tx, me) || Full(tx, other))
                throw new RequestFailure(FriendListFull);
            long now = services.Now;
            if (Rivals.IsRival(other))
            {
                // A rival says yes at once.
                tx.Link(me, other);
                // The player gets the message that a real player's yes would have brought. No
                // application is stored, and there is nobody to push to.
                tx.Add(me, FriendStore.Kind.Message, other, FriendAddMessage, now, true);
                return false;
            }
            // One application is two items, one in each player's list, each under that player's
            // own message id. The applicant's copy starts as seen, the addressee's as unseen.
            tx.Add(me, FriendStore.Kind.Applied, other, 0, now, false);
            tx.Add(other, FriendStore.Kind.Received, me, 0, now, true);
            return true;
        });
        if (asked)
            PushModel(other);
        return new FriendApplyAddResp { Baseinfo = request.Ok(), Data = Model(me) };
    }

    private IMessage Answer(SocketRequest request, string me, FriendReplyAddReq query)
    {
        // Message ids start at 1, so zero or less cannot name an item.
        if (query.MsgId <= 0)
            throw new RequestFailure(ServerStatus.Malformed);
        string? applicant = store.Change(tx =>
        {
            // The kind is part of the search, so the id of a message or of one's own application
            // is not accepted. A repeated answer finds nothing, pushes nothing and still returns
            // the current model.
            if (tx.Find(me, query.MsgId, FriendStore.Kind.Received) is not { } application)
                return null;
            string from = application.OtherId;
            // Two players may have applied to each other. After one says yes they are friends, and
            // an answer to the other application then only clears it, without a second link or
            // message.
            if (query.Reply && !tx.AreFriends(me, from))
            {
                // Throws before the application is dropped, so it stays and can be accepted once
                // there is room. A refusal by the player never comes here and works with full
                // lists.
                if (Full(tx, me) || Full(tx, from))
                    throw new RequestFailure(FriendListFull);
                tx.Link(me, from);
                if (!Rivals.IsRival(from))
                    tx.Add(
                        from,
                        FriendStore.Kind.Message,
                        me,
                        FriendAddMessage,
                        services.Now,
                        true
                    );
            }
            // Runs for yes and no alike and clears both players' copies.
            tx.DropApplication(from, me);
            return from;
        });
        if (applicant != null)
            PushModel(applicant);
        return new FriendReplyAddResp { Baseinfo = request.Ok(), Data = Model(me) };
    }

    private IMessage Unfriend(SocketRequest request, string me, int orderId)
    {
        string other = Known(orderId);
        bool removed = store.Change(tx =>
        {
            if (!tx.AreFriends(me, other))
                return false;
            tx.Unlink(me, other);
            return true;
        });
        // The other player hears of it only when a link was really removed. Messages already filed
        // between the two stay.
        if (removed)
            PushModel(other);
        return new FriendRemoveResp { Baseinfo = request.Ok(), Data = Model(me) };
    }

    /// <summary>
    /// A player who came by an invite link: the link must carry the code this server gave its inviter, so a made-up
    /// link befriends nobody. The inviter becomes a friend at once and counts the newcomer once for good: by its
    /// install too, so that an account deleted and made again on the same device does not count again.
    /// </summary>
    private IMessage Invited(SocketRequest request, string me, FriendAddReq query)
    {
        // The public id in the request names the inviter; the code in the link must then lead to
        // the same user.
        string inviter = Known(query.OrderId);
        string? code = InviteCodeOf(query.Deeplink);
        // The prefix keeps install ids apart from user ids, as CountInvite stores both in one
        // column.
        string[] newcomer = services.Accounts.Get(me)?.InstallId is { } install
            ? [me, "install:" + install]
            : [me];
        if (code == null || store.Read(tx => tx.UserOfInviteCode(code)) != inviter)
            throw new RequestFailure(ServerStatus.Refused, "not an invite link of this player");
        // A player's own link or a rival's stops here with nothing written, and the reply carries
        // Result false.
        bool changed =
            inviter != me
            && !Rivals.IsRival(inviter)
            && store.Change(tx =>
            {
                // Counted before the friend and room checks, so an invite counts even when the two
                // are friends already or a list is full. In those cases Result tells only whether
                // the count went up.
                bool counted = tx.CountInvite(inviter, newcomer);
                if (tx.AreFriends(me, inviter))
                    return counted;
                if (Full(tx, me) || Full(tx, inviter))
                    return counted;
                tx.Link(me, inviter);
                tx.Add(inviter, FriendStore.Kind.Message, me, FriendAddMessage, services.Now, true);
                return true;
            });
        if (changed)
            PushModel(inviter);
        return new FriendAddResp
        {
            Baseinfo = request.Ok(),
            Data = Model(me),
            Result = changed,
        };
    }

    // The link's parameters come as a JSON object of texts; anything else carries no code.
    private static string? InviteCodeOf(string link)
    {
        // The length is checked before parsing, so an overlong text is never parsed.
        if (link.Length == 0 || link.Length > MaxLinkLength)
            return null;
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(link);
            return
                json.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                && json.RootElement.TryGetProperty("code", out var code)
                && code.ValueKind == System.Text.Json.JsonValueKind.String
                ? code.GetString()
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Measured in characters of the link text, not in bytes; a link of exactly 4096 is still
    /// parsed.
    /// </summary>
    private const int MaxLinkLength = 4096;

    private IMessage AnswerMessages(SocketRequest request, string me)
    {
        var query = Wire.Parse(FriendReplyMulMsgReq.Parser, request.Body);
        // Checked before the work starts, since the loops below compare each answer with each of
        // the player's messages.
        Bound(query.Data.Count);
        store.Change(tx =>
        {
            // Goes through the items the player holds and not through the ids sent, so an unknown
            // id, or one of an application, has no effect.
            foreach (FriendStore.Item item in tx.Items(me))
            {
                if (item.Kind != FriendStore.Kind.Message || RewardMessages.Contains(item.MsgType))
                    continue;
                foreach (FriendReplyMsgQuery answer in query.Data)
                {
                    if (answer.MsgId == item.MsgId)
                        tx.SetStatus(me, item.MsgId, 1);
                }
            }
            return 0;
        });
        return new FriendReplyMulMsgResp { Baseinfo = request.Ok() };
    }

    private IMessage Seen(SocketRequest request, string me)
    {
        var query = Wire.Parse(FriendCompleteTipReq.Parser, request.Body);
        Bound(query.Data.Count);
        store.Change(tx =>
        {
            foreach (FriendCompleteTipQuery tip in query.Data)
            {
                // The client's categories are not the store's kinds: category 1 means Received,
                // which is stored as 2. Any other category is skipped without failing the rest of
                // the batch.
                int kind = tip.MsgCategory switch
                {
                    1 => FriendStore.Kind.Received,
                    3 => FriendStore.Kind.Message,
                    _ => 0,
                };
                if (kind != 0)
                    tx.MarkSeen(me, tip.MsgId, kind);
            }
            return 0;
        });
        return new FriendCompleteTipResp { Baseinfo = request.Ok() };
    }

    // Social-network friends are not found on this server: the model alone.
    private IMessage RelationshipReply(SocketRequest request, string me)
    {
        // The ids are counted against the batch limit and otherwise not used.
        Bound(Wire.Parse(FriendRelationshipAddReq.Parser, request.Body).OpenIds.Count);
        return new FriendRelationshipAddResp { Baseinfo = request.Ok(), Data = Model(me) };
    }

    /// <summary>
    /// A count equal to the limit passes; one more is refused as malformed.
    /// </summary>
    private void Bound(int count)
    {
        if (count > services.Settings.MaxMessagesPerBatch)
            throw new RequestFailure(ServerStatus.Malformed);
    }

    /// <summary>Sends a player's new model to every connection of theirs, unasked.</summary>
    private void PushModel(string userId)
    {
        // No request is being answered here, so the base info is made from an empty text and not
        // from a request.
        var model = new FriendGetResp { Baseinfo = Wire.Ok(""), Data = Model(userId) };
        byte[] push = SocketFrame.Encode(
            SocketFrame.PushType,
            SocketRouter.Frame(OnlinePushType, model)
        );
        // The frame is encoded once and shared by the player's sessions. The result of each Push
        // is discarded, so a failed delivery does not show in the reply; a player with no session
        // gets nothing.
        foreach (SocketSession session in services.Sessions.Of(userId))
            _ = session.Push(push);
    }
}
