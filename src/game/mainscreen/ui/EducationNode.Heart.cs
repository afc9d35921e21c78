using System;
using Zenthra.Account;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Net;
using Zenthra.Net.Http;
using Zenthra.Net.Services;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Popup.Kinds;

namespace Zenthra.UI.EducationUI;

// The heartbeat: every minute of real time the server hears from us and may answer with a notice or a new version.
public partial class EducationNode
{
    public const float HeartDelay = 60f;
    public const int ReloginStatus = -107;
    public const int OfflineStatus = -104;
    public const string MaintainStatus = "maintain";
    public const string NoticeStatus = "notice";

    private float _heartDelay = HeartDelay;
    private float _currentHeartDelay;
    private bool _checkHeart;
    private HttpRequest? _heartRequest;
    private AccountData? _heartAccount;

    /// <summary>Real time of the frame; the heartbeat keeps going while the battle is paused.</summary>
    internal static Func<float> heartUnscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    /// <summary>The shared heartbeat request; tests hand in their own.</summary>
    internal static Func<HttpRequest?> heartRequestSource { get; set; } =
        () => HttpUtils.Instance?.heartRequest;

    /// <summary>Sends one heartbeat; tests hand in their own sender.</summary>
    internal Action<HttpRequest>? sendHeart { get; set; }

    /// <summary>A heartbeat is out, or heartbeats are held (an upgrade waits, the account is elsewhere, a re-login runs).</summary>
    public bool checkHeart => _checkHeart;

    private void startHeart()
    {
        _checkHeart = false;
        _currentHeartDelay = 0f;
        _heartDelay = HeartDelay;
        mainData.receiveAccountOfflineEvent += receiveAccountOfflineEvent;
        _heartRequest = heartRequestSource();
        if (_heartRequest == null)
            return;
        _heartRequest.requestSuccEvent += HeartRequest_RequestSuccEvent;
        _heartRequest.requestFailEvent += HeartRequest_RequestFailEvent;
    }

    private void stopHeart()
    {
        mainData.receiveAccountOfflineEvent -= receiveAccountOfflineEvent;
        if (_heartRequest != null)
        {
            _heartRequest.requestSuccEvent -= HeartRequest_RequestSuccEvent;
            _heartRequest.requestFailEvent -= HeartRequest_RequestFailEvent;
            _heartRequest = null;
        }
        if (_heartAccount != null)
            _heartAccount.loginFinishAction -= LoginFinishEvent;
        _heartAccount = null;
    }

    private void lateUpdateHeart(float dt)
    {
        if (_checkHeart || _heartRequest == null)
            return;
        _currentHeartDelay += heartUnscaledDeltaTime();
        if (_currentHeartDelay < _heartDelay)
            return;
        _currentHeartDelay = 0f;
        _checkHeart = true;
        if (sendHeart != null)
            sendHeart(_heartRequest);
        else
            _heartRequest.request();
    }

    public void HeartRequest_RequestSuccEvent(HttpRequest request)
    {
        LogUtils.Warning("HeartRequest_RequestSuccEvent");
        HeartModel? model = (request.responseParam.body as HeartResp)?.Data;
        applyHeart(model);
    }

    /// <summary>A notice shows and the beat goes on; a newer version is offered once and the beat stops.</summary>
    public void applyHeart(HeartModel? model)
    {
        string status = model?.Status ?? "";
        if (status is MaintainStatus or NoticeStatus)
        {
            Global.Instance.reloadNotice(
                status,
                model!.Version,
                model.Title,
                model.Content,
                model.Begintime,
                model.Endtime
            );
            _checkHeart = false;
            return;
        }
        Global.Instance.removeNotice();
        if (model != null && VersionUtils.CompareAppVersion(model.Version))
        {
            PopupManager.Instance.addPopupObj<UpgradeVersionWindowPopupObject>(true, false);
            return;
        }
        _checkHeart = false;
    }

    public void HeartRequest_RequestFailEvent(HttpRequest request)
    {
        LogUtils.Warning("HeartRequest_RequestFailEvent");
        applyHeartFailure(request.responseParam.status);
    }

    /// <summary>A stale login logs in again, an account in use elsewhere is told so; anything else tries again later.</summary>
    public void applyHeartFailure(int status)
    {
        switch (status)
        {
            case ReloginStatus:
                _heartAccount = AccountDataHandler.Instance.dataRoot;
                if (_heartAccount == null)
                {
                    _checkHeart = false;
                    return;
                }
                _heartAccount.loginFinishAction -= LoginFinishEvent;
                _heartAccount.loginFinishAction += LoginFinishEvent;
                _heartAccount.loginStart();
                break;
            case OfflineStatus:
                PopupManager.Instance.addPopupObj<AccountOfflinePopupObject>(true, false);
                break;
            default:
                _checkHeart = false;
                break;
        }
    }

    public void LoginFinishEvent(bool result, bool isRealNameVerified, bool isAdult) =>
        _checkHeart = false;

    public void receiveAccountOfflineEvent() =>
        PopupManager.Instance.addPopupObj<AccountOfflinePopupObject>(true, false);
}
