using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Clock;

namespace Zenthra.Data.Open;

/// <summary>One schedule window as the server last gave it, watched against server time.</summary>
public sealed class OpenData : UnitSimpleData<OpenConfig>
{
    public bool isOpen;

    /// <summary>Begin of the current or last window, Unix seconds of server time.</summary>
    public int beginTime;
    public int endTime;

    /// <summary>The server's period number; a change of it is a rollover.</summary>
    public int period;
    public int nextBeginTime;

    /// <summary>Kept and saved; nothing here reads it.</summary>
    public bool forceClose;
    public int status;

    /// <summary>The last reply changed the period.</summary>
    public bool periodChange;

    /// <summary>Raised on each server-time tick in which the window does not change state.</summary>
    public event Action<OpenData>? updateEvent;

    private Action<OpenData>? _secondEvent;
    private bool _secondHeard;
    private int _secondHeardAt;

    /// <summary>
    /// As <see cref="updateEvent"/>, for a listener that shows only what the window's values and the server's second
    /// make (a countdown): raised on such a tick only when the second moved since it was last raised, the window took
    /// new values, or a listener joined. The clock ticks thirty times a second, and the rest would show the same.
    /// </summary>
    public event Action<OpenData>? secondEvent
    {
        add
        {
            _secondEvent += value;
            _secondHeard = false;
        }
        remove => _secondEvent -= value;
    }

    /// <summary>Raised after every reply that carried values for the window.</summary>
    public event Action<OpenData>? changeOpenAction;

    /// <summary>Server time the remaining-time values are measured from.</summary>
    public static Func<double> serverNow { get; set; } = () => NTPManager.currentTime;

    public int remainTime => isOpen ? Math.Max(0, endTime - (int)serverNow()) : 0;

    public int nextBeginRemainTime => Math.Max(0, nextBeginTime - (int)serverNow());

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        readWindow(parameters);
        status = OpenDataStatus.None;
    }

    /// <summary>Takes the server's values; the rollover follows once the reply's own handling is done.</summary>
    public override void reloadDataBySocketMsgResp(
        SocketMsgRespObject obj,
        Dictionary<string, object?>? parameters
    )
    {
        int oldPeriod = period;
        readWindow(parameters);
        periodChange = period != oldPeriod;
        obj.actions.Add(() => changeOpenAction?.Invoke(this));
        status = OpenDataStatus.Prepare;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isOpen", isOpen, false);
        DictionaryConvert.setInt(cacheData, "bt", beginTime, 0);
        DictionaryConvert.setInt(cacheData, "et", endTime, 0);
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        DictionaryConvert.setInt(cacheData, "nextBt", nextBeginTime, 0);
        DictionaryConvert.setBool(cacheData, "forceClose", forceClose, false);
        return base.toCacheData();
    }

    /// <summary>True when a fresh window just passed an edge: it is then asked for again.</summary>
    public bool updateByNtpTime(int ntpTime)
    {
        if (status == OpenDataStatus.Prepare && passedEdge(ntpTime))
        {
            status = OpenDataStatus.Stay;
            return true;
        }
        updateEvent?.Invoke(this);
        if (_secondEvent != null && (!_secondHeard || ntpTime != _secondHeardAt))
        {
            _secondHeard = true;
            _secondHeardAt = ntpTime;
            _secondEvent(this);
        }
        return false;
    }

    private bool passedEdge(int now) =>
        isOpen ? endTime < now : beginTime < now && endTime >= now || nextBeginTime < now;

    // Every value is read before any is taken: an entry that does not read leaves the window as it was.
    private void readWindow(Dictionary<string, object?>? parameters)
    {
        _secondHeard = false;
        int bt = DictionaryConvert.intValue(parameters, "bt", 0);
        int et = DictionaryConvert.intValue(parameters, "et", 0);
        int p = DictionaryConvert.intValue(parameters, "p", 0);
        bool open = DictionaryConvert.boolValue(parameters, "isOpen", false);
        int nextBt = DictionaryConvert.intValue(parameters, "nextBt", 0);
        bool closed = DictionaryConvert.boolValue(parameters, "forceClose", false);
        beginTime = bt;
        endTime = et;
        period = p;
        isOpen = open;
        nextBeginTime = nextBt;
        forceClose = closed;
    }
}
