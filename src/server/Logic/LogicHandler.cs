/*
 * Answers a signed batch of module messages, one reply entry per message and in the same order.
 * Handle parses the batch, checks its size and signature, then passes each message to Answer,
 * which looks for a stored reply under the player's gate and calls Run only when there is none.
 * Run picks the operation by module and operate, and its JSON is recorded before the gate opens. A
 * failed batch check throws before any message is applied, while a failing message only puts a
 * code in its own answer.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Frames;
using Zenthra.Protocol.Signing;
using Zenthra.Server.Accounts;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Logic;

/// <summary>
/// The module-message batch: every queued message gets an answer, a message seen before gets its first answer again
/// with status 2, and a failing one answers a failure code without touching anything.
/// </summary>
internal sealed class LogicHandler(ServerServices services) : ISocketHandler
{
    public const int Logic = MessageTypes.Logic;

    private const int Normal = 1;
    private const int HasHandler = 2;
    private const int FailureCode = 1;
    /// <summary>
    /// Counted in UTF-16 chars, as string.Length gives them, not in bytes: 65,536 chars pass and
    /// one more fails.
    /// </summary>
    private const int MaxContentLength = 64 * 1024;

    private static readonly JsonDocumentOptions JsonOptions = new() { MaxDepth = 16 };

    // A player's messages are checked, applied and remembered as one step, so that one sent on two connections at
    // once is applied once. Players share a few gates rather than each holding one for good.
    private readonly Lock[] gates = CreateGates(64);

    public IReadOnlyCollection<int> Types { get; } = [Logic];

    /// <summary>The fields of a batch's signature: the envelope's three, then five for each message.</summary>
    public static IReadOnlyList<string> TokenFields(SocketMsgReq request)
    {
        // The order of the fields is part of what is signed, so moving one breaks the match with
        // the sender's token. Two messages give 3 + 5 * 2 = 13 fields, and an absent envelope
        // gives three empty ones.
        BaseReq envelope = request.Baseinfo ?? new BaseReq();
        var fields = new List<string>(3 + 5 * request.Data.Count)
        {
            envelope.RequestId,
            envelope.BundleId,
            envelope.Userid,
        };
        foreach (SocketMsgQuery query in request.Data)
        {
            fields.Add(query.MsgId);
            fields.Add(query.MsgType.ToString(CultureInfo.InvariantCulture));
            fields.Add(query.Content);
            fields.Add(query.Module);
            fields.Add(query.Operate);
        }
        return fields;
    }

    public IMessage Handle(SocketRequest request)
    {
        SocketMsgReq batch = Wire.Parse(SocketMsgReq.Parser, request.Body);
        // Checked before the signature so that the field list built for it stays bounded.
        if (batch.Data.Count > services.Settings.MaxMessagesPerBatch)
        {
            throw new RequestFailure(ServerStatus.Malformed);
        }
        if (
            !RequestToken.Matches(
                TokenFields(batch),
                services.Settings.SigningSecret,
                request.Envelope.Token,
                repeatShortSecret: true
            )
        )
        {
            throw new RequestFailure(ServerStatus.BadSignature);
        }
        var reply = new SocketMsgResp { Baseinfo = request.Ok() };
        foreach (SocketMsgQuery query in batch.Data)
        {
            reply.Data.Add(Answer(request.UserId, query));
        }
        return reply;
    }

    private SocketMsgModel Answer(string userId, SocketMsgQuery query)
    {
        var model = new SocketMsgModel
        {
            MsgId = query.MsgId,
            MsgType = query.MsgType,
            Module = query.Module,
            Operate = query.Operate,
        };
        // Status tells only a first answer from a repeated one. A message that fails still has
        // Normal here, with its failure code inside Content.
        model.Status = Normal;
        // A message whose id cannot be remembered could be applied again at every resend: it is refused.
        if (query.MsgId.Length is 0 or > SeenMessageStore.MaxIdLength)
        {
            model.Content = Code(FailureCode).ToJsonString();
            return model;
        }
        // The cast to uint keeps the index from going negative: a hash of -1 becomes 4294967295,
        // and % 64 gives gate 63. Two players may share a gate and then merely wait for each
        // other.
        lock (gates[(int)((uint)StringComparer.Ordinal.GetHashCode(userId) % gates.Length)])
        {
            string? seen = services.SeenMessages.Find(userId, query.MsgId);
            if (seen is not null)
            {
                model.Status = HasHandler;
                model.Content = seen;
                return model;
            }
            model.Content = Run(userId, query).ToJsonString();
            // Failure codes are recorded too, so resending a failed message under the same id
            // repeats the failure; a new try needs a new id.
            services.SeenMessages.Record(userId, query.MsgId, model.Content, services.Now);
        }
        return model;
    }

    private static Lock[] CreateGates(int count)
    {
        var created = new Lock[count];
        for (int i = 0; i < count; i++)
        {
            created[i] = new Lock();
        }
        return created;
    }

    private JsonObject Run(string userId, SocketMsgQuery query)
    {
        JsonObject? content = ParseContent(query.Content);
        if (content is null)
        {
            return Code(FailureCode);
        }
        // Names match exactly, case included: "User" with "login" falls through to the failure
        // code.
        return (query.Module, query.Operate) switch
        {
            ("user", "login") => UserLogin(),
            ("open", "refresh") => OpenRefresh(content),
            ("player", "update") => UpdateCard(userId, card =>
                PlayerCard.Update(card, content, services.Settings.MaxTextLength)
            ),
            ("player", "delete") => content["keys"] is JsonArray keys
                ? UpdateCard(userId, card => PlayerCard.Forget(card, keys))
                : Code(FailureCode),
            // Friend messages arrive with the friends themselves.
            _ => Code(FailureCode),
        };
    }

    private JsonObject UserLogin()
    {
        JsonObject answer = Code(0);
        answer["message"] = new JsonObject { ["isRankBlock"] = false };
        answer["open"] = services.Schedules.OpenSection(0);
        return answer;
    }

    private JsonObject OpenRefresh(JsonObject content)
    {
        // A missing id, a string such as "3" or a fraction such as 2.5 counts as 0, the section
        // UserLogin also asks for.
        int id = content["id"] is JsonValue value && value.TryGetValue(out int number) ? number : 0;
        JsonObject answer = Code(0);
        answer["open"] = services.Schedules.OpenSection(id);
        return answer;
    }

    /// <summary>
    /// Reads, changes and writes back the whole card, so it relies on the gate held by Answer: two
    /// overlapping updates would otherwise lose one. A null from the change leaves the stored card
    /// as it was.
    /// </summary>
    private JsonObject UpdateCard(string userId, System.Func<JsonObject, JsonObject?> change)
    {
        UserRecord? user = services.Accounts.Get(userId);
        if (user is null || JsonNode.Parse(user.Card) is not JsonObject card)
        {
            return Code(FailureCode);
        }
        JsonObject? changed = change(card);
        if (changed is null)
        {
            return Code(FailureCode);
        }
        services.Accounts.SetCard(userId, changed.ToJsonString());
        return Code(0);
    }

    private static JsonObject? ParseContent(string content)
    {
        if (content.Length == 0)
        {
            // Empty content counts as an object without members, so an operation that needs no
            // arguments can be sent without any.
            return new JsonObject();
        }
        if (content.Length > MaxContentLength)
        {
            return null;
        }
        try
        {
            // Valid JSON that is not an object, such as [1], becomes null through the cast;
            // nesting deeper than 16 throws and ends as null below.
            return JsonNode.Parse(content, documentOptions: JsonOptions) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Builds a new object on each call, because callers add members to it and a JSON node can have
    /// only one parent. Code(0) gives {"baseResp":{"code":0}}.
    /// </summary>
    private static JsonObject Code(int code) =>
        new() { ["baseResp"] = new JsonObject { ["code"] = code } };
}
