using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Data;

// Schedule windows: fresh values from every logic reply, a refresh once an edge passed, and the
// rollover of every window whose period number the server changed.
public sealed partial class EducationData
{
    private bool _openDirty;
    private float _currentOpenDelay;
    private float _openDelay;
    private int _openRetryCnt;

    /// <summary>Raised after a reply brought fresh windows; store item nodes reload on it.</summary>
    public event Action? refreshOpenSuccAction;

    public OpenConfigRoot? openConfigRoot => OpenDataHandler.Instance.configRoot;
    public OpenDataRoot openDataRoot => OpenDataHandler.Instance.dataRoot!;

    /// <summary>The month window; the table must have it.</summary>
    public OpenData bpOpenData => openDataRoot.datas[OpenId.Month];

    private void startOpen()
    {
        _openDelay = 5;
        if (OpenDataHandler.Instance.dataRoot is not { } root)
            return;
        root.reachEndTimeAction += openDataRoot_reachEndTimeAction;
        root.watchServerClock();
        foreach (OpenData window in root.dataList)
            window.changeOpenAction += open_changeOpenAction;
    }

    private void stopOpen()
    {
        if (OpenDataHandler.Instance.dataRoot is not { } root)
            return;
        root.reachEndTimeAction -= openDataRoot_reachEndTimeAction;
        foreach (OpenData window in root.dataList)
            window.changeOpenAction -= open_changeOpenAction;
    }

    public void saveOpen() => addCacheData(Names.EduModule.Open);

    /// <summary>The retry timer of a failed refresh: one refresh of every window per arming.</summary>
    public void updateOpen(float dt)
    {
        if (!_openDirty)
            return;
        _currentOpenDelay += dt;
        if (_currentOpenDelay < _openDelay)
            return;
        _openRetryCnt += 1;
        _openDirty = false;
        refreshOpen(0, null);
    }

    /// <summary>Asks the server for one window again, or for all of them with id 0.</summary>
    public void refreshOpen(int id, Action<SocketMsgRespObject>? callback) =>
        addSocketMsg(
            new Dictionary<string, object?> { ["id"] = id },
            Names.EduModule.Open,
            Names.Operate.Refresh,
            callback
        );

    private void openDataRoot_reachEndTimeAction()
    {
        foreach (OpenData window in openDataRoot.dataList)
        {
            if (window.status == OpenDataStatus.Stay)
                refreshOpen(window.id, null);
        }
    }

    /// <summary>Every logic reply passes here: its windows are taken, or a failed one arms a retry.</summary>
    public void webSocketChangeDataByOpen(SocketMsgRespObject obj)
    {
        if (obj.code != 0)
        {
            // Retries after 5, 25 and 125 s; after three in a row only a good reply re-arms.
            if (_openRetryCnt <= 2)
            {
                _currentOpenDelay = 0;
                _openDirty = true;
                _openDelay = MathF.Pow(5, _openRetryCnt + 1);
            }
            return;
        }
        var windows = DictionaryConvert.dictionaryValue(obj.respParameters, "open", null);
        if (windows != null && OpenDataHandler.Instance.dataRoot != null)
        {
            foreach (var pair in windows)
                takeWindow(obj, pair.Key, pair.Value as Dictionary<string, object?>);
            obj.actions.Add(() => refreshOpenSuccAction?.Invoke());
        }
        _openDirty = false;
        _openRetryCnt = 0;
        _currentOpenDelay = 0;
    }

    // A window entry that does not read keeps its window as it was; the reply's other windows still count.
    private void takeWindow(SocketMsgRespObject obj, string id, Dictionary<string, object?>? values)
    {
        try
        {
            if (openDataRoot.getData(ObjectConvert.toInt(id, 0)) is { } window)
                window.reloadDataBySocketMsgResp(obj, values);
        }
        catch (Exception exception) when (isUnreadableValue(exception))
        {
            Zenthra.Engine.EngineLog.Error(
                "open window " + id + " does not read: " + exception.Message
            );
        }
    }

    private void setOpenWindowsPrepare()
    {
        if (OpenDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (OpenData window in root.dataList)
            window.status = OpenDataStatus.Prepare;
    }

    public void open_changeOpenAction(OpenData? window)
    {
        saveOpen();
        if (window == null || !window.periodChange)
            return;
        switch (window.id)
        {
            case OpenId.Day:
                updateDay(window);
                break;
            case OpenId.Week:
                updateWeek();
                break;
            case OpenId.Month:
                updateMonth();
                resetBp();
                break;
            case OpenId.DayByH8:
                updateDayByH8(window);
                break;
            case OpenId.ThreeDay:
                updateThreeDay(window);
                break;
            case OpenId.TwoMonth:
                updateTwoMonth(false);
                break;
            case OpenId.TwoDay:
                updateTwoDay(window);
                break;
            case OpenId.Race:
                resetRace();
                break;
            case OpenId.Inn:
                resetInn();
                break;
            case OpenId.ForgeAct:
                resetForgeAct(window.isOpen);
                break;
            case OpenId.Duel:
                resetDuelChapter();
                break;
        }
    }

    /// <summary>The daily rollover of every system, in this order.</summary>
    public void updateDay(OpenData window)
    {
        updateStoreByDay();
        updateBookByDay();
        updateEnergyByDay();
        refreshEnergyByOpenData(window);
        resetBpTaskByDay();
        updateStatisticByDay();
        resetBookRefreshCount();
        resetPrivilegeCardByDay();
        updateLoginDay();
        updateBeginnerPackByDay();
        updateChestPoolByOpenData(window);
        updateDailyActPopupByDay(true);
        updateDailyActNoticeByDay();
        resetNPCFriendshipByDay();
        updateForgeActByDay();
        updateCardSeasonByDay();
        updateRaceByDay();
        updateAccountSwitchByDay();
    }

    public void updateTwoDay(OpenData window) => updateChestPoolByOpenData(window);

    /// <summary>A new day lets the race window offer itself again.</summary>
    public void updateRaceByDay() => updateRacePopupByDay(true);

    /// <summary>Schedules a local notice after the given seconds, replacing one pending under the same id.</summary>
    public void sendNotification(int notificationId, string title, string text, int remainTime)
    {
        if (remainTime < 1)
            return;
        Zenthra.Foundation.Notifications.NotificationManager.Instance.CancelNotification(
            notificationId
        );
        Zenthra.Foundation.Notifications.NotificationManager.Instance.CreateScheduledNotifications(
            remainTime,
            title,
            text,
            notificationId
        );
    }

    private partial void updateStoreByDay();

    private partial void updateBookByDay();

    private partial void updateEnergyByDay();

    private partial void refreshEnergyByOpenData(OpenData window);

    private partial void resetBpTaskByDay();

    private partial void updateStatisticByDay();

    private partial void resetBookRefreshCount();

    private partial void resetPrivilegeCardByDay();

    private partial void updateLoginDay();

    private partial void updateBeginnerPackByDay();

    private partial void updateChestPoolByOpenData(OpenData window);

    public partial void updateDailyActPopupByDay(bool popup);

    private partial void updateDailyActNoticeByDay();

    private partial void resetNPCFriendshipByDay();

    private partial void updateForgeActByDay();

    private partial void updateCardSeasonByDay();

    private partial void updateRacePopupByDay(bool popup);

    /// <summary>The account's switch count back to 0, and the account saved.</summary>
    private partial void updateAccountSwitchByDay();

    /// <summary>Store "week" purchase limits.</summary>
    private partial void updateWeek();

    /// <summary>Store "month" purchase limits, then the battle pass moves to its next season.</summary>
    private partial void updateMonth();

    /// <summary>Store "dayByH8" and "threeDayByH8" purchase limits.</summary>
    private partial void updateDayByH8(OpenData window);

    /// <summary>Daily activity reset.</summary>
    private partial void updateThreeDay(OpenData window);

    /// <summary>Card season change.</summary>
    private partial void updateTwoMonth(bool force);

    private partial void resetRace();

    private partial void resetInn();

    private partial void resetForgeAct(bool isOpen);

    private partial void resetDuelChapter();
}
