/*
 * Answers the account requests that arrive on a socket connection. Handle picks a method by
 * message type; that method does its work through the account store and returns the reply, while a
 * refusal leaves as a RequestFailure carrying a status. Login has a fixed order: signature,
 * freshness, account lookup or creation, then binding the session to the account and unbinding the
 * account's other sessions. The remaining requests act on the user id already bound to the
 * connection, and all but deletion reload the account record first. The handler keeps no state
 * between requests: accounts, seen logins, throttles and sessions live behind the services object.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Protocol.Frames;
using Zenthra.Protocol.Signing;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Accounts;

/// <summary>The account messages: login and registration, block check, updates, deletion and server areas.</summary>
internal sealed class AccountHandler(ServerServices services) : ISocketHandler
{
    /// <summary>
    /// These have to stay compile-time constants with distinct values, because Handle uses them as
    /// switch patterns.
    /// </summary>
    public const int Login = MessageTypes.AccountLogin;
    public const int Offline = MessageTypes.AccountOffline;
    public const int Block = MessageTypes.AccountBlock;
    public const int Update = MessageTypes.AccountUpdate;
    public const int Query = MessageTypes.AccountQuery;
    public const int Bind = MessageTypes.AccountBind;
    public const int RemoveBind = MessageTypes.AccountRemoveBind;
    public const int Delete = MessageTypes.AccountDelete;
    public const int ClaimBindReward = MessageTypes.ClaimBindReward;
    public const int AreaChange = MessageTypes.AccountAreaChange;
    public const int AllUser = MessageTypes.AccountAllUser;

    /// <summary>
    /// The login types a client may ask for. A login without a data message reads as type 0 with an
    /// empty device id, so it lands on Register and is refused there.
    /// </summary>
    private const int Register = 0;
    private const int LoginByClr = 1;
    private const int LoginByUserName = 2;
    private const int RegisterByUserName = 3;
    private const int MinPasswordLength = 6;

    // How far from now the second in a login's request id may be.
    private const long LoginWindowSeconds = 600;

    // The only account values a client may set for itself.
    private static readonly HashSet<string> UpdatableKeys = ["deeplink", "deeplinkNextTime"];

    /// <summary>
    /// Offline is absent because it is only ever pushed to clients. Query, Bind, RemoveBind and
    /// ClaimBindReward are listed although Handle has no case for them, so they get the
    /// NotAvailable answer of its last arm.
    /// </summary>
    public IReadOnlyCollection<int> Types { get; } =
    [Login, Block, Update, Query, Bind, RemoveBind, Delete, ClaimBindReward, AreaChange, AllUser];

    /// <summary>
    /// Login is the one request that may come before an account is bound to the connection, since
    /// it is what binds one.
    /// </summary>
    public bool NeedsUser(int type) => type != Login;

    public IMessage Handle(SocketRequest request) =>
        request.Type switch
        {
            Login => HandleLogin(request),
            Block => HandleBlock(request),
            Update => HandleUpdate(request),
            Delete => HandleDelete(request),
            AreaChange => HandleAreaChange(request),
            AllUser => HandleAllUser(request),
            // Sign-in channels (and so binding, channel queries and their rewards) are not available here.
            _ => throw new RequestFailure(ServerStatus.NotAvailable),
        };

    /// <summary>The fields of a login request's signature, in their signed order.</summary>
    public static IReadOnlyList<string> LoginTokenFields(AccountLoginReq request)
    {
        // A missing message is replaced by an empty one, so its fields enter the signature as
        // empty texts and keep their places in the order.
        BaseReq envelope = request.Baseinfo ?? new BaseReq();
        AccountLoginQuery query = request.Data ?? new AccountLoginQuery();
        return
        [
            envelope.RequestId,
            envelope.DeviceId,
            envelope.Os,
            envelope.Version,
            envelope.Userid,
            query.UniqueId,
            query.ThirdParty,
            query.OpenId,
            query.Token,
        ];
    }

    /// <summary>
    /// Takes a login through its checks to a bound session. A null from the store means refused; an
    /// exception means throttled, stale, badly signed or of an unknown type.
    /// </summary>
    private AccountLoginResp HandleLogin(SocketRequest request)
    {
        AccountLoginReq login = Wire.Parse(AccountLoginReq.Parser, request.Body);
        // The nine fields need 4 * 9 = 36 characters of the secret, so a 32-character secret is
        // repeated to 64; without the repeat no token could be computed and every login would
        // fail.
        if (
            !RequestToken.Matches(
                LoginTokenFields(login),
                services.Settings.SigningSecret,
                request.Envelope.Token,
                repeatShortSecret: true
            )
        )
        {
            throw new RequestFailure(ServerStatus.BadSignature);
        }
        AccountLoginQuery query = login.Data ?? new AccountLoginQuery();
        string uniqueId = services.Bounded(query.UniqueId);
        long now = services.Now;
        // Comes after the signature check, so a badly signed request never adds a row to the seen
        // logins.
        RefuseStale(login, now);
        // The request id, type and user id go in exactly as received: the device's digest covers
        // them, and a changed value would make a valid proof fail.
        var proof = new AccountStore.LoginProof(
            services.Bounded(query.InstallId),
            services.Bounded(query.InstallProof),
            request.RequestId,
            query.Type,
            request.Envelope.Userid
        );
        // Every new account is taken from its address's quota, however it comes to be made.
        string address = request.Session.Address;
        // Handed to the store, which calls it just before it inserts an account; throwing there
        // stops the insert. A login to an existing live account never calls it and so uses no
        // quota.
        void Making()
        {
            if (!services.SignUps.TryTake(address))
            {
                throw new RequestFailure(ServerStatus.TooManyTries, "登录失败");
            }
        }
        // The name login gets no Making because it cannot create an account. RegisterName gets the
        // session's user id: a connection already logged in adds a name to its account, another
        // one makes a new account.
        AccountStore.Session? session = query.Type switch
        {
            Register => uniqueId.Length == 0
                ? null
                : services.Accounts.RegisterGuest(uniqueId, DefaultArea, now, proof, Making),
            LoginByClr => uniqueId.Length == 0
                ? null
                : services.Accounts.LoginGuest(
                    services.Bounded(request.Envelope.Userid),
                    uniqueId,
                    now,
                    DefaultArea,
                    proof,
                    Making
                ),
            LoginByUserName => LoginByName(request, query, now, proof),
            RegisterByUserName => RegisterName(
                request.Session.UserId,
                uniqueId,
                query,
                now,
                proof,
                Making
            ),
            _ => throw new RequestFailure(ServerStatus.NotAvailable),
        };
        // A missing device id, a wrong password, a taken name and an unproved install all end in
        // this one answer, so the reply does not tell them apart.
        if (session is null)
        {
            throw new RequestFailure(ServerStatus.Refused, "登录失败");
        }
        // Whoever held this account on another connection is told so, and can act for it no longer.
        AccountOfflineResp offline = new()
        {
            Baseinfo = Wire.Ok(""),
            DeviceId = request.Envelope.DeviceId,
        };
        byte[] push = SocketFrame.Encode(
            SocketFrame.PushType,
            SocketRouter.Frame(Offline, offline)
        );
        // By now the store has replaced the account's token, so the other connections can't log
        // back in with the one they hold. Each is unbound before the push goes out, and the login
        // reply does not wait for the push.
        foreach (
            SocketSession other in services.Sessions.Bind(request.Session, session.User.UserId)
        )
        {
            services.Sessions.Unbind(other);
            _ = other.Push(push);
        }
        return new AccountLoginResp { Baseinfo = request.Ok(), Data = LoginModel(session) };
    }

    /// <summary>
    /// Refuses a login that is not fresh: its request id carries the second it was made, which must be within the
    /// window of now, and a login seen once is never taken again. A captured login frame is worth nothing later.
    /// </summary>
    private void RefuseStale(AccountLoginReq login, long now)
    {
        string requestId = login.Baseinfo?.RequestId ?? "";
        // With a window of 600, a request made at second 1000 passes at 1600 and is refused at
        // 1601; one dated up to 600 seconds ahead passes too. An unreadable id is refused here,
        // which is why Baseinfo can't be null below.
        if (RequestTime(requestId) is not { } made || Math.Abs(now - made) > LoginWindowSeconds)
        {
            throw new RequestFailure(ServerStatus.Refused, "登录失败");
        }
        // The proof is bound to the request id; without one the signature is what a replay repeats.
        AccountLoginQuery query = login.Data ?? new AccountLoginQuery();
        string seal = query.InstallProof.Length > 0 ? query.InstallProof : login.Baseinfo!.Token;
        // The note is kept for twice the window because a request may be dated ahead: one made for
        // second 1600 and seen at 1000 stays fresh until 2200, 1200 seconds later. It is written
        // before the account is looked up, so a login that fails afterwards can't be resent
        // unchanged either.
        if (
            !services.Accounts.FirstSightOfLogin(
                requestId + "\n" + seal,
                now,
                2 * LoginWindowSeconds
            )
        )
        {
            throw new RequestFailure(ServerStatus.Refused, "登录失败");
        }
    }

    /// <summary>The second a request id was made in: its digits but the last six (a counter), or none.</summary>
    private static long? RequestTime(string requestId) =>
        requestId.Length is > 6 and <= 18
        && requestId.All(char.IsAsciiDigit)
        && long.TryParse(
            requestId.AsSpan(0, requestId.Length - 6),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out long seconds
        )
            ? seconds
            : null;

    /// <summary>A password login, unless its name or its address failed too often of late.</summary>
    private AccountStore.Session? LoginByName(
        SocketRequest request,
        AccountLoginQuery query,
        long now,
        AccountStore.LoginProof proof
    )
    {
        string name = services.Bounded(query.UserName);
        // The prefixes keep the two kinds of key apart, so a user name that looks like an address
        // can't share its count.
        string[] keys = ["name:" + name, "address:" + request.Session.Address];
        // Asked before the store is, so a throttled attempt doesn't cost a password hash.
        if (!services.LoginThrottle.MayTry(keys))
        {
            throw new RequestFailure(ServerStatus.TooManyTries, "登录失败");
        }
        AccountStore.Session? session = services.Accounts.LoginByUserName(
            name,
            services.Bounded(query.UserPwd),
            now,
            proof
        );
        if (session is null)
        {
            services.LoginThrottle.Failed(keys);
        }
        else
        {
            // Only the name is reported as succeeded. The address is not, so logging in to one
            // account does not excuse failed guesses at others from the same place.
            services.LoginThrottle.Succeeded(keys[0]);
        }
        return session;
    }

    private AccountStore.Session? RegisterName(
        string? userId,
        string uniqueId,
        AccountLoginQuery query,
        long now,
        AccountStore.LoginProof proof,
        Action making
    )
    {
        // The name is trimmed before the length test, so one made of spaces counts as empty; the
        // password is taken with its spaces.
        string name = services.Bounded(query.UserName).Trim();
        string password = services.Bounded(query.UserPwd);
        if (name.Length == 0 || password.Length < MinPasswordLength)
        {
            return null;
        }
        // Gives null when the name is taken, or when the account named by userId is gone or
        // already has a user name.
        return services.Accounts.RegisterByUserName(
            userId,
            uniqueId,
            name,
            password,
            DefaultArea,
            now,
            proof,
            making
        );
    }

    private AccountBlockResp HandleBlock(SocketRequest request)
    {
        UserRecord user = CurrentUser(request);
        BaseResp envelope = request.Ok();
        // The only reply the client checks a token on: the status, then the flag as text.
        envelope.Token = RequestToken.Compute(
            [envelope.Status.ToString(CultureInfo.InvariantCulture), user.IsBlock.ToString()],
            services.Settings.SigningSecret,
            repeatShortSecret: true
        )!;
        return new AccountBlockResp { Baseinfo = envelope, IsBlock = user.IsBlock };
    }

    private AccountUpdateResp HandleUpdate(SocketRequest request)
    {
        AccountUpdateReq update = Wire.Parse(AccountUpdateReq.Parser, request.Body);
        UserRecord user = CurrentUser(request);
        JsonObject datas = ParseObject(user.AccountDatas);
        foreach ((string key, string value) in update.Datas)
        {
            // One key outside the list refuses the whole update: nothing is stored until the loop
            // has passed them all.
            if (!UpdatableKeys.Contains(key))
            {
                throw new RequestFailure(ServerStatus.Refused);
            }
            datas[key] = services.Bounded(value);
        }
        services.Accounts.SetAccountDatas(user.UserId, datas.ToJsonString());
        var model = new AccountUpdateModel();
        foreach ((string key, JsonNode? value) in datas)
        {
            // The reply carries the merged set, not just the keys sent. GetValue throws on
            // anything but a string, so code that writes account data must store texts or nulls.
            model.Datas[key] = value?.GetValue<string>() ?? "";
        }
        return new AccountUpdateResp { Baseinfo = request.Ok(), Data = model };
    }

    private AccountDeleteResp HandleDelete(SocketRequest request)
    {
        // The store clears the token first, so a connection unbound below can't return with it.
        // False means there was no live account left to delete.
        if (!services.Accounts.Delete(request.UserId))
        {
            throw new RequestFailure(ServerStatus.Refused);
        }
        // Every connection of the account ends with it, not only the one that asked: one opened earlier with its
        // token would otherwise go on writing for an account that is gone.
        foreach (SocketSession session in services.Sessions.Of(request.UserId))
        {
            services.Sessions.Unbind(session);
        }
        services.Sessions.Unbind(request.Session);
        return new AccountDeleteResp { Baseinfo = request.Ok(), Data = new AccountDeleteModel() };
    }

    private AccountAreaChangeResp HandleAreaChange(SocketRequest request)
    {
        AccountAreaChangeReq change = Wire.Parse(AccountAreaChangeReq.Parser, request.Body);
        UserRecord user = CurrentUser(request);
        AccountAreaChangeQuery query = change.Data ?? new AccountAreaChangeQuery();
        // Only this device's own accounts move between areas: those of the install its login proved.
        if (query.UniqueId != user.UniqueId)
        {
            throw new RequestFailure(ServerStatus.WrongUser);
        }
        // Must come before ChangeArea, which creates an account in whatever area it is given.
        if (!services.Settings.Areas.Contains(query.TargetArea))
        {
            throw new RequestFailure(ServerStatus.Refused);
        }
        // Null when the account has no install. No token is issued and the session stays on the
        // old account; the device enters the target by logging in with the returned id.
        UserRecord target = services.Accounts.ChangeArea(user, query.TargetArea, services.Now)
            ?? throw new RequestFailure(ServerStatus.Refused);
        return new AccountAreaChangeResp
        {
            Baseinfo = request.Ok(),
            Data = new AccountAreaChangeModel { UserId = target.UserId, AreaId = target.AreaId },
        };
    }

    private AccountAllUserResp HandleAllUser(SocketRequest request)
    {
        UserRecord user = CurrentUser(request);
        var model = new AccountAllUserModel();
        foreach (int area in services.Settings.Areas)
        {
            // The current account stands for its own area even if the install has another there
            // with a later login, which FindInArea would pick. Without an install only the current
            // area is listed.
            UserRecord? inArea =
                area == user.AreaId ? user
                : user.InstallId is { } installId ? services.Accounts.FindInArea(installId, area)
                : null;
            if (inArea is null)
            {
                continue;
            }
            JsonObject card = ParseObject(inArea.Card);
            model.Users.Add(
                new AccountAreaUser
                {
                    AreaId = area,
                    UserId = inArea.UserId,
                    OrderId = inArea.OrderId,
                    LastLoginTime = (int)inArea.LastLoginTime,
                    UserName = card["userName"]?.GetValue<string>() ?? "",
                    AvatarId = card["avatarId"]?.GetValue<int>() ?? 0,
                }
            );
        }
        return new AccountAllUserResp { Baseinfo = request.Ok(), Data = model };
    }

    /// <summary>
    /// New accounts go to the first configured area, so the order of the list matters and it must
    /// hold at least one.
    /// </summary>
    private int DefaultArea => services.Settings.Areas[0];

    /// <summary>
    /// The account can be deleted while a connection is still bound to it, hence the check on each
    /// request.
    /// </summary>
    private UserRecord CurrentUser(SocketRequest request) =>
        services.Accounts.Get(request.UserId) ?? throw new RequestFailure(ServerStatus.LogInAgain);

    /// <summary>
    /// The install fields are filled only when the store hands out a key; empty ones mean the
    /// device keeps what it has. Nulls become empty texts because protobuf string fields reject
    /// null.
    /// </summary>
    private static AccountLoginModel LoginModel(AccountStore.Session session) =>
        new()
        {
            UserId = session.User.UserId,
            UserToken = session.Token,
            OrderId = session.User.OrderId,
            AreaId = session.User.AreaId,
            RegisterTime = (int)session.User.RegisterTime,
            LastLoginTime = (int)session.User.LastLoginTime,
            UserName = session.User.UserName ?? "",
            InstallId = session.Issued?.Id ?? "",
            InstallKey = session.Issued?.Key ?? "",
        };

    /// <summary>
    /// Valid JSON that is not an object, such as "[]" or "null", gives an empty object; malformed
    /// or empty text throws.
    /// </summary>
    private static JsonObject ParseObject(string json) =>
        JsonNode.Parse(json) as JsonObject ?? new JsonObject();
}
