using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Http;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Cipher;
using Zenthra.Systems.Mail;

namespace Zenthra.Net.Services;

/// <summary>
/// Holds the long-lived HTTPS requests of the system services, made once and posted again for each use, and the
/// server switches, which pick the base URLs for this app version when the switch reply arrives.
/// </summary>
public sealed class HttpUtils : Component
{
    /// <summary>The account-block status at which the check stays refused and is not offered again.</summary>
    public const int BlockCheckRefused = -106;

    private static HttpUtils? instance;

    private static Action? _changeUrlEvent;
    private static readonly object urlGate = new();

    // The requests of a game closed in this process listen for URL changes no more: holding them would hold
    // that whole game.
    static HttpUtils() =>
        ProcessInstances.made(() =>
        {
            instance = null;
            lock (urlGate)
                _changeUrlEvent = null;
        });

    public AccountBindHttpRequest? accountBindRequest { get; private set; }
    public AccountQueryHttpRequest? accountQueryRequest { get; private set; }
    public AccountRemoveBindHttpRequest? accountRemoveBindRequest { get; private set; }
    public AccountDeviceTokenHttpRequest? accountDeviceTokenRequest { get; private set; }
    public AccountBlockHttpRequest? accountBlockRequest { get; private set; }
    public HeartHttpRequest? heartRequest { get; private set; }
    public MailGetHttpRequest? mailGetRequest { get; private set; }
    public NoticeHttpRequest? noticeRequest { get; private set; }
    public SysConfigHttpRequest? sysConfigRequest { get; private set; }
    public UserGetHttpRequest? cloudUserGetRequest { get; private set; }

    /// <summary>The key of the switch text: a setting shared with the server, never built in.</summary>
    public static string XXTeaKey => NetSecrets.switchKey;

    /// <summary>The current server switches; defaults until a switch reply was applied.</summary>
    public SysConfig sys { get; private set; } = new();

    public event Action<SysConfig>? sysConfigRequestSuccEvent;

    /// <summary>
    /// Raised when a loading request failed in a way the player can do something about (the cloud data, the
    /// account-block check): the loading step shows its retry window and posts the request again on retry, so a
    /// failure never waits for ever nor reposts without end.
    /// </summary>
    public event Action<HttpRequest>? retryPromptEvent;

    /// <summary>Raised after the switches replaced the base URLs; every request not on a constant URL re-reads its base.</summary>
    public static event Action? changeUrlEvent
    {
        add
        {
            lock (urlGate)
                _changeUrlEvent += value;
        }
        remove
        {
            lock (urlGate)
                _changeUrlEvent -= value;
        }
    }

    /// <summary>The live one, without making one.</summary>
    public static HttpUtils? Current => instance;

    public static HttpUtils? Instance
    {
        get
        {
            if (instance == null)
            {
                GameObject holder = new("HttpUtils");
                holder.KeepAcrossScenes();
                instance = holder.AddComponent<HttpUtils>();
            }
            return instance;
        }
    }

    /// <summary>Decrypts a switch text with the switch key and reads its JSON; any error gives null.</summary>
    public static T? DeserializeObject<T>(string? text)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonParse.DeserializeObject<T>(Xxtea.DecryptBase64ToString(text, XXTeaKey));
        }
        catch (Exception e)
            when (e
                    is FormatException
                        or ArgumentException
                        or InvalidOperationException
                        or System.Text.Json.JsonException
                        or NullReferenceException
            )
        {
            LogUtils.Warning("switch text unreadable: " + e.Message);
            return null;
        }
    }

    protected override void OnCreate()
    {
        HttpManager? manager = HttpManager.Instance;
        if (manager != null)
            manager.requestFailEvent += onAnyFail;

        accountBindRequest = make<AccountBindHttpRequest, AccountBindReq, AccountBindResp>(
            ServerType.Logic
        );
        accountQueryRequest = make<AccountQueryHttpRequest, AccountQueryReq, AccountQueryResp>(
            ServerType.Logic
        );
        accountRemoveBindRequest = make<
            AccountRemoveBindHttpRequest,
            AccountRemoveBindReq,
            AccountRemoveBindResp
        >(ServerType.Logic);
        accountDeviceTokenRequest = make<
            AccountDeviceTokenHttpRequest,
            AccountDeviceTokenReq,
            AccountDeviceTokenResp
        >(ServerType.Logic);
        accountBlockRequest = make<AccountBlockHttpRequest, AccountBlockReq, AccountBlockResp>(
            ServerType.Logic
        );
        accountBlockRequest.requestFailEvent += onBlockCheckFail;

        heartRequest = new HeartHttpRequest();
        heartRequest.requestSuccEvent += _ => LogUtils.Warning("HeartRequest_RequestSuccEvent");
        heartRequest.requestFailEvent += _ => LogUtils.Warning("HeartRequest_RequestFailEvent");
        heartRequest.initialize<HeartReq, HeartResp>(ServerType.Cloud);

        cloudUserGetRequest = new UserGetHttpRequest();
        cloudUserGetRequest.requestSuccEvent += _ =>
            LogUtils.Warning("UserGetRequest_RequestSuccEvent");
        cloudUserGetRequest.requestFailEvent += onCloudUserGetFail;
        cloudUserGetRequest.initialize<UserGetReq, UserGetResp>(ServerType.Cloud);

        mailGetRequest = make<MailGetHttpRequest, MailGetReq, MailGetResp>(ServerType.Logic);

        noticeRequest = new NoticeHttpRequest();
        noticeRequest.requestSuccEvent += r =>
        {
            LogUtils.Warning("NoticeRequest_RequestSuccEvent");
            LogUtils.Warning("notice url: " + r.urlString);
        };
        noticeRequest.requestFailEvent += _ => LogUtils.Warning("NoticeRequest_RequestFailEvent");
        noticeRequest.initialize<NoticeReq, NoticeResp>(ServerType.Cloud);

        sys = new SysConfig();
        sys.initialize(null);
        sysConfigRequest = new SysConfigHttpRequest();
        sysConfigRequest.requestSuccEvent += onSysConfigSucc;
        sysConfigRequest.requestFailEvent += onSysConfigFail;
        sysConfigRequest.initialize<SysConfigReq, SysConfigResp>(ServerType.Cloud);
        sysConfigRequest.isConstUrl = true;
        sysConfigRequest.retryCount = 1;
    }

    protected override void OnDestroy()
    {
        foreach (
            HttpRequest? request in new HttpRequest?[]
            {
                sysConfigRequest,
                noticeRequest,
                mailGetRequest,
                cloudUserGetRequest,
                heartRequest,
                accountBindRequest,
                accountQueryRequest,
                accountRemoveBindRequest,
                accountDeviceTokenRequest,
                accountBlockRequest,
            }
        )
            request?.Dispose();
        HttpManager? manager = HttpManager.Current;
        if (manager != null)
            manager.requestFailEvent -= onAnyFail;
        if (instance == this)
            instance = null;
    }

    /// <summary>Applies a switch reply: the base URLs for this app version, the file layer's switches, then the event.</summary>
    internal void applySwitches(SysConfigResp? reply, string requestUrl)
    {
        Dictionary<string, object?>? switches = DeserializeObject<Dictionary<string, object?>>(
            reply?.Data?.Json
        );
        LogUtils.Warning("sysconfig request url: " + requestUrl);
        sys.initialize(switches);
        UrlConfig? chosen = sys.curUrl;
        if (chosen != null && chosen.isComplete)
        {
            HttpConfig.BaseLogicUrl = chosen.logicUrl!;
            HttpConfig.BaseCloudUrl = chosen.cloudUrl!;
            HttpConfig.BaseAuthUrl = chosen.authUrl!;
            HttpConfig.BaseCDNUrl = chosen.cdnUrl!;
            Action? changed;
            lock (urlGate)
                changed = _changeUrlEvent;
            changed?.Invoke();
        }
        else if (chosen != null)
        {
            LogUtils.Warning("sysconfig url entry " + chosen.key + " lacks a base; the bases stay");
        }
        Zenthra.Scene.Cache.FileUtils files = Zenthra.Scene.Cache.FileUtils.Instance;
        files.resVersion = sys.defaultResVersion;
        files.enableHotUpdate = sys.enableHotUpdate;
        sysConfigRequestSuccEvent?.Invoke(sys);
        LogUtils.Warning("sysconfig change logicUrl: " + HttpConfig.BaseLogicUrl);
        LogUtils.Warning("sysconfig change cloudUrl: " + HttpConfig.BaseCloudUrl);
        LogUtils.Warning("sysconfig change authUrl: " + HttpConfig.BaseAuthUrl);
        LogUtils.Warning("sysconfig change cdnUrl: " + HttpConfig.BaseCDNUrl);
    }

    private static TRequest make<TRequest, TReq, TResp>(int serverType)
        where TRequest : HttpRequest, new()
        where TReq : Google.Protobuf.IMessage<TReq>, new()
        where TResp : Google.Protobuf.IMessage<TResp>, new()
    {
        TRequest request = new();
        request.initialize<TReq, TResp>(serverType);
        return request;
    }

    private void onSysConfigSucc(HttpRequest request)
    {
        LogUtils.Warning("SysConfigRequest_RequestSuccEvent");
        applySwitches(request.responseParam.body as SysConfigResp, request.urlString);
    }

    private void onSysConfigFail(HttpRequest request) =>
        LogUtils.Warning("SysConfigRequest_RequestFailEvent");

    private void onCloudUserGetFail(HttpRequest request)
    {
        LogUtils.Warning("UserGetRequest_RequestFailEvent");
        promptRetry(request);
    }

    private void onBlockCheckFail(HttpRequest request)
    {
        if (request.responseParam.status != BlockCheckRefused)
            promptRetry(request);
    }

    private void promptRetry(HttpRequest request)
    {
        if (retryPromptEvent == null)
            LogUtils.Error(request.tag + " failed and nobody offers a retry");
        retryPromptEvent?.Invoke(request);
    }

    private static void onAnyFail(HttpRequest request) { }
}
