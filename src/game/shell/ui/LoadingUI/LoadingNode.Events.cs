/*
 * Moves the loading screen on, or stops it with a window, when the replies its steps wait for
 * arrive. subscribe attaches the handlers to the HTTP, socket and clock managers, and unsubscribe
 * detaches the same set. A handler typically checks that its step is current, stores what the
 * reply brought and calls completeIf; a failure mostly leads to popupRetryWindow, which can start
 * the step again through DoLoadingStep. Maintenance, a required upgrade and a blocked account show
 * a window and leave the step uncompleted, so loading goes no further. The retry prompt and the
 * step that raised it are remembered, so that repeated failures do not stack windows.
 */
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Defaults;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Clock;
using Zenthra.Net.Http;
using Zenthra.Net.Services;
using Zenthra.Shell;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Notice;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.LoadingUI;

// The completions of the steps: each acts only while its own step is current.
public partial class LoadingNode
{
    /// <summary>
    /// Status of a failed UserGet reply that means the server holds no save for this player; it is
    /// the one failure of that request that lets loading go on.
    /// </summary>
    public const int UserGetNoData = -99;
    /// <summary>
    /// Statuses in the base info of a failed notice reply: this one shows the server's message with
    /// a button that quits, the next one asks for an upgrade.
    /// </summary>
    public const int NoticeQuitStatus = -2;
    public const int NoticeUpgradeStatus = -1;
    /// <summary>
    /// Values of the notice data's own Status text, separate from the numeric statuses above: this
    /// one is looked for in a successful reply, "maintain" in a failed one.
    /// </summary>
    public const string NoticeStatus = "notice";
    public const string MaintainStatus = "maintain";

    /// <summary>
    /// Attaches the completion handlers. A manager or request that does not exist at this moment is
    /// skipped, and its events will not reach this screen later, so they have to be set up before
    /// this call. Each line added here needs its counterpart in unsubscribe.
    /// </summary>
    private void subscribe()
    {
        Global.OnPause += OnApplicationPause;
        if (HttpUtils.Instance is { } http)
        {
            http.sysConfigRequestSuccEvent += sysConfigRequestSuccEvent;
            http.retryPromptEvent += retryPromptEvent;
            if (http.sysConfigRequest is { } sys)
                sys.requestFailEvent += SysConfigRequest_RequestFailEvent;
            if (http.noticeRequest is { } notice)
            {
                notice.requestSuccEvent += NoticeRequest_RequestSuccEvent;
                notice.requestFailEvent += NoticeRequest_RequestFailEvent;
            }
            if (http.cloudUserGetRequest is { } cloud)
                cloud.requestSuccEvent += CloudUserGetRequest_RequestSuccEvent;
            if (http.accountBlockRequest is { } block)
            {
                block.requestSuccEvent += AccountBlockRequest_RequestSuccEvent;
                block.requestFailEvent += AccountBlockRequest_RequestFailEvent;
            }
        }
        if (SocketIOManager.Instance is { } socket)
        {
            socket.connectToServerSuccEvent += connectToServerSuccEvent;
            socket.requestSuccEvent += webSocketRequestSuccEvent;
            socket.requestFailEvent += webSocketRequestFailEvent;
        }
        if (NTPManager.Instance is { } clock)
        {
            clock.synchronizeSuccEvent += ntpHttpSuccEvent;
            clock.synchronizeFailEvent += ntpHttpFailEvent;
        }
    }

    /// <summary>
    /// Mirrors subscribe line by line. A handler left attached would keep this node reachable from
    /// the manager and go on being called after the screen is done. Removing a handler that was
    /// never added does nothing, so a request that was missing during subscribe needs no special
    /// case.
    /// </summary>
    private void unsubscribe()
    {
        Global.OnPause -= OnApplicationPause;
        if (HttpUtils.Current is { } http)
        {
            http.sysConfigRequestSuccEvent -= sysConfigRequestSuccEvent;
            http.retryPromptEvent -= retryPromptEvent;
            if (http.sysConfigRequest is { } sys)
                sys.requestFailEvent -= SysConfigRequest_RequestFailEvent;
            if (http.noticeRequest is { } notice)
            {
                notice.requestSuccEvent -= NoticeRequest_RequestSuccEvent;
                notice.requestFailEvent -= NoticeRequest_RequestFailEvent;
            }
            if (http.cloudUserGetRequest is { } cloud)
                cloud.requestSuccEvent -= CloudUserGetRequest_RequestSuccEvent;
            if (http.accountBlockRequest is { } block)
            {
                block.requestSuccEvent -= AccountBlockRequest_RequestSuccEvent;
                block.requestFailEvent -= AccountBlockRequest_RequestFailEvent;
            }
        }
        if (SocketIOManager.Current is { } socket)
        {
            socket.connectToServerSuccEvent -= connectToServerSuccEvent;
            socket.requestSuccEvent -= webSocketRequestSuccEvent;
            socket.requestFailEvent -= webSocketRequestFailEvent;
        }
        if (NTPManager.Current is { } clock)
        {
            clock.synchronizeSuccEvent -= ntpHttpSuccEvent;
            clock.synchronizeFailEvent -= ntpHttpFailEvent;
        }
    }

    /// <summary>
    /// Takes the file host's address from HttpConfig and not from the argument, so HttpConfig has
    /// to be up to date before this event is raised. The path is set before the step completes,
    /// because later steps may already fetch from it.
    /// </summary>
    public void sysConfigRequestSuccEvent(SysConfig sys)
    {
        if (!isCurrent(LoadingStep.StepSysConfig))
            return;
        // The resource update fetches from the file host the switches pointed at.
        Zenthra.Scene.Cache.FileUtils.Instance.SetCloudPath(HttpConfig.getUrl(ServerType.CDN));
        completeIf(LoadingStep.StepSysConfig);
    }

    public void SysConfigRequest_RequestFailEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepSysConfig))
            return;
        LogUtils.Warning("SysConfigRequest_RequestFailEvent");
        popupRetryWindow();
    }

    public void connectToServerSuccEvent() => completeIf(LoadingStep.StepConnectToServer);

    public void ntpHttpSuccEvent() => completeIf(LoadingStep.StepNTP);

    /// <summary>
    /// The clock can report failures repeatedly, also after its step has passed; the check drops
    /// those late ones, and popupRetryWindow drops repeats while a prompt is open.
    /// </summary>
    public void ntpHttpFailEvent()
    {
        if (!isCurrent(LoadingStep.StepNTP))
            return;
        LogUtils.Warning("ntpHttpFailEvent");
        popupRetryWindow();
    }

    public void NoticeRequest_RequestSuccEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepNotice))
            return;
        LogUtils.Warning("NoticeRequest_RequestSuccEvent");
        // The notice is shown only if the reply has base info, its data is marked "notice" and the
        // text is not empty; an unreadable body fails the match too and simply completes the step.
        if (
            request.responseParam.body is NoticeResp { Baseinfo: not null, Data: { } data }
            && data.Status == NoticeStatus
            && data.Notice.Length > 0
        )
        {
            // The step completes from the window's callback, so loading waits until the player has
            // dealt with the notice.
            PopupManager.Instance.showWindow(
                new NoticeWindow(noticeTitle(data), LocalizedUtils.Format(data.Notice), () =>
                    completeIf(LoadingStep.StepNotice)
                )
            );
            return;
        }
        completeIf(LoadingStep.StepNotice);
    }

    /// <summary>
    /// Sorts a failed notice reply, and the order decides. Without base info there is no usable
    /// answer, so the player may retry. Maintenance comes next and wins over the numeric status:
    /// data marked "maintain" with status -2 shows the maintenance window, not the quit alert. Only
    /// then does the status choose between quitting, upgrading and retrying.
    /// </summary>
    public void NoticeRequest_RequestFailEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepNotice))
            return;
        LogUtils.Warning("NoticeRequest_RequestFailEvent");
        var reply = request.responseParam.body as NoticeResp;
        if (reply?.Baseinfo == null)
        {
            popupRetryWindow();
            return;
        }
        if (reply.Data is { Status: MaintainStatus } data)
        {
            // The step is not completed here, so the player stays on the loading screen behind
            // this window.
            PopupManager.Instance.showWindow(
                new MaintainWindow(noticeTitle(data), maintainText(data), data.Endtime)
            );
            return;
        }
        switch (reply.Baseinfo.Status)
        {
            case NoticeQuitStatus:
                PopupManager.Instance.showWindow(
                    new SimpleAlertWindow(
                        LocalizedUtils.Format("提示"),
                        LocalizedUtils.Format(reply.Baseinfo.Message),
                        SimpleAlertWindowType.OnlyOkBtn,
                        () => Global.Instance.quitApplication(),
                        null,
                        LocalizedUtils.Format("好的"),
                        null
                    )
                );
                return;
            case NoticeUpgradeStatus:
                showUpgradeAlert();
                return;
            default:
                // Nothing the player can act on beyond trying again.
                popupRetryWindow();
                return;
        }
    }

    // The store page opens from its button; the alert never closes, so this version cannot go on.
    private static void showUpgradeAlert()
    {
        var alert = new SimpleAlertWindow(
            LocalizedUtils.Format("更新提醒"),
            LocalizedUtils.Format(
                "版本更到最新，战斗愈加刺激！\n（商店更新可能有一定延迟，如无法更新请耐心等待）"
            ),
            SimpleAlertWindowType.OnlyOkBtn,
            () => Global.openURL(UrlUtils.GetAppUrl()),
            null,
            LocalizedUtils.Format("前往更新"),
            null
        )
        {
            stayAfterConfirmEvent = true,
            stayAfterCancelEvent = true,
        };
        PopupManager.Instance.showWindow(alert);
    }

    private static string noticeTitle(NoticeModel data) =>
        LocalizedUtils.Format(data.Title.Length > 0 ? data.Title : "提示");

    /// <summary>
    /// The server's own text comes first. Only when it is empty does the version comparison choose
    /// between two built-in texts: one says a new version is being prepared for release, the other
    /// that maintenance is under way.
    /// </summary>
    private static string maintainText(NoticeModel data)
    {
        if (data.Content.Length > 0)
            return LocalizedUtils.Format(data.Content);
        return VersionUtils.CompareAppVersion(data.Version)
            ? LocalizedUtils.Format("Zenthra2正在准备发布最新版本，请各位大侠稍作等待")
            : LocalizedUtils.Format("Zenthra2正在维护中，请各位大侠稍作等待");
    }

    /// <summary>
    /// Handles the two socket replies that loading waits for; other message types are ignored here.
    /// The save is taken only while its step is current, so a late duplicate cannot overwrite the
    /// data in memory.
    /// </summary>
    public void webSocketRequestSuccEvent(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.GetResVersion:
                // Recorded without a check of the current step. The success flag is set even when
                // the body cannot be read, in which case resVersion keeps its earlier value.
                Zenthra.Scene.Cache.FileUtils files = Zenthra.Scene.Cache.FileUtils.Instance;
                files.getResVersionSucc = true;
                if (request.message?.body is GetResVersionResp { Data: { } model })
                    files.resVersion = model.ResVersion;
                completeIf(LoadingStep.StepInitHotFix);
                break;
            case SocketIOMsgType.UserGet when isCurrent(LoadingStep.StepUserGetByServer):
                LogUtils.Warning("UserGetRequest_RequestSuccEvent");
                var reply = request.message?.body as UserGetResp;
                if (!tryUnpackTree(reply?.Data?.Json, out Dictionary<string, object?>? data))
                {
                    // A save that does not read would start the game from nothing, and the next upload would
                    // put that over the player's data on the server.
                    LogUtils.Error("UserGet: the player's data does not unpack");
                    popupRetryWindow();
                    break;
                }
                // The save is loaded and parkPackSaves has run before the step completes, so
                // whatever follows finds the player's data in place.
                SettingManager.Instance?.ReloadGameData(data);
                parkPackSaves();
                completeIf(LoadingStep.StepUserGetByServer);
                break;
        }
    }

    public void webSocketRequestFailEvent(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.GetResVersion:
                // A failed version query does not stop loading: the step completes as on success,
                // but getResVersionSucc and resVersion are left untouched.
                completeIf(LoadingStep.StepInitHotFix);
                break;
            case SocketIOMsgType.UserGet when isCurrent(LoadingStep.StepUserGetByServer):
                LogUtils.Warning("UserGetRequest_RequestFailEvent");
                // A new player has nothing on the server yet: start from an empty save.
                if (request.message?.baseInfo?.Status == UserGetNoData)
                {
                    SettingManager.Instance?.ReloadGameData(null);
                    parkPackSaves();
                    completeIf(LoadingStep.StepUserGetByServer);
                    return;
                }
                // Anything else would start the game without the player's data.
                popupRetryWindow();
                break;
        }
    }

    public void CloudUserGetRequest_RequestSuccEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepCloudGetByServer))
            return;
        LogUtils.Warning("CloudUserGetRequest_RequestSuccEvent");
        var reply = request.responseParam.body as UserGetResp;
        SettingManager.Instance?.ReloadCloudData(parseTree(reply?.Data?.Json));
        completeIf(LoadingStep.StepCloudGetByServer);
    }

    public void AccountBlockRequest_RequestSuccEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepAccountBlock))
            return;
        var reply = request.responseParam.body as AccountBlockResp;
        // A reply without a readable body counts as not blocked.
        bool blocked = reply?.IsBlock ?? false;
        // Stored for both outcomes, so an earlier block is cleared once the server no longer
        // reports it.
        if (AccountDataHandler.Instance.dataRoot is { } account)
            account.isBlock = blocked;
        if (blocked)
        {
            CheatUtils.PopupBlockWindow(
                LocalizedUtils.Format(reply?.Baseinfo?.Message ?? ""),
                CheatUtils.BlockTypeAbnormalData
            );
            // Returning without completing the step is what keeps a blocked player out of the
            // game.
            return;
        }
        completeIf(LoadingStep.StepAccountBlock);
    }

    // The service layer offers the retry for every other failure; a refusal would otherwise wait for ever.
    public void AccountBlockRequest_RequestFailEvent(HttpRequest request)
    {
        if (!isCurrent(LoadingStep.StepAccountBlock))
            return;
        LogUtils.Warning("AccountBlockRequest_RequestFailEvent");
        if (request.responseParam.status == HttpUtils.BlockCheckRefused)
            popupRetryWindow();
    }

    // The cloud data and the block check fail here; the prompt resends the current step's request.
    private void retryPromptEvent(HttpRequest request)
    {
        // The decision rests on the current step, not on the request passed in; the other steps
        // raise their prompts from their own failure handlers.
        if (isCurrent(LoadingStep.StepCloudGetByServer) || isCurrent(LoadingStep.StepAccountBlock))
            popupRetryWindow();
    }

    /// <summary>The retry prompt of the current step: "Retry" starts that step again, "Exit Game" quits.</summary>
    public void popupRetryWindow()
    {
        // Captured now because the step may change while the prompt is open. Both the check for
        // duplicates and the retry button compare against it.
        LoadingStep raisedBy = _loadingStep;
        // The clock keeps retrying on its own and fails again every few seconds: one open prompt for a step is
        // enough, or the player would have to answer a pile of them.
        if (_retryPrompt is { IsShowing: true } && _retryPromptStep == raisedBy)
            return;
        // Declared before it is assigned so that the callbacks below can refer to the window they
        // belong to.
        SimpleAlertWindow? prompt = null;
        // The retry callback forgets the prompt before calling DoLoadingStep: if the step fails
        // again at once, the new failure must not be taken for a repeat of this prompt. The step
        // runs again only if this node still exists, the same step is current and it is still
        // waiting; otherwise the button just answers the prompt.
        prompt = new SimpleAlertWindow(
            LocalizedUtils.Format("No Connection"),
            LocalizedUtils.Format("Failed to connect. Please check your network and try again."),
            SimpleAlertWindowType.ConfirmBtn,
            () =>
            {
                // Answered: a failure of the step started again asks anew.
                forgetRetryPrompt(prompt);
                // A late success may have moved the road on meanwhile.
                if (
                    !_destroyed
                    && _loadingStep == raisedBy
                    && _loadingStatus == LoadingStepStatus.LoadingStepWaiting
                )
                    DoLoadingStep();
            },
            () => Global.Instance.quitApplication(),
            LocalizedUtils.Format("Retry"),
            LocalizedUtils.Format("Exit Game")
        );
        // Covers the ways of closing that do not go through the retry button.
        prompt.closeCallBack = () => forgetRetryPrompt(prompt);
        _retryPrompt = prompt;
        _retryPromptStep = raisedBy;
        PopupManager.Instance.showWindow(prompt);
    }

    /// <summary>
    /// The latest retry prompt, or null once it is answered or closed. The step below has a meaning
    /// only while this is set.
    /// </summary>
    private SimpleAlertWindow? _retryPrompt;
    private LoadingStep _retryPromptStep;

    // The clock's own retry, or a late reply, got the step through while its prompt was open: the prompt has
    // nothing left to offer, and left open it would go on saying the connection failed over the main screen.
    private void closeAnsweredRetryPrompt()
    {
        // The comparison relies on LoadingStep values rising in the order the steps run. A prompt
        // raised by the current step compares as equal and stays open.
        if (_retryPrompt is { IsShowing: true } prompt && _retryPromptStep < _loadingStep)
            prompt.CloseBtnEvent();
    }

    private void forgetRetryPrompt(SimpleAlertWindow? prompt)
    {
        // Compared by window, so that an older prompt closing late does not erase the record of a
        // newer one.
        if (_retryPrompt == prompt)
            _retryPrompt = null;
    }
}
