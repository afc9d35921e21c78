using System;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.Net.Http;

namespace Zenthra.Net.Clock;

/// <summary>
/// The game's clock: the device's UTC clock plus the offset to the server's, kept synchronised by a retry machine,
/// with the device zone's standard time for local days and a watch that announces each local midnight.
/// </summary>
public sealed class NTPManager : Component
{
    private static NTPManager? instance;

    static NTPManager() => ProcessInstances.made(() => instance = null);

    private int _retryStatus = NTPRetryStatus.None;
    private float _currentRetryDelay;
    private float _retryDelay = 5;
    private bool _needForceRetry;
    private int _onPauseTime;
    private int _nextStep = NTPManagerStep.None;
    private bool _nextStepDirty;

    // Steps asked for after _nextStep in the same frame (a failure that asks for a new attempt at once).
    private readonly System.Collections.Generic.List<int> _laterSteps = new();
    private int _step = NTPManagerStep.None;
    private int _zeroTimeStamp;
    private float _currentZeroDelay;
    private readonly float _zeroDelay = 1;
    private readonly int _zeroTimeSensitivity = 2;
    private bool _needCheckZero;
    private bool zeroRunning;
    private double _networkOffset;
    private int _time;

    /// <summary>Enables the retry machine; the loading flow sets it.</summary>
    public bool canRetry { get; set; }

    public bool connectionEnable { get; private set; }

    public bool pauseStatus { get; private set; }

    public NTPHttpRequest ntpHttpObject { get; private set; } = new();

    public event Action? synchronizeStartEvent;
    public event Action? synchronizeSuccEvent;
    public event Action? synchronizeFailEvent;
    public event Action? passZeroTime;

    /// <summary>The live one, without making one.</summary>
    public static NTPManager? Current => instance;

    public static NTPManager? Instance
    {
        get
        {
            if (instance == null)
            {
                GameObject holder = new("NTPManager");
                holder.KeepAcrossScenes();
                instance = holder.AddComponent<NTPManager>();
            }
            return instance;
        }
    }

    /// <summary>Whole server seconds: the live clock's, or the device's before any clock exists.</summary>
    public static int currentTime => instance?.time ?? (int)Math.Floor(DeviceUtcSeconds());

    /// <summary>Whole hours of the device zone's standard offset, as seconds; daylight saving is not applied.</summary>
    public static int DeviceTimeOffset { get; } = TimeZoneInfo.Local.BaseUtcOffset.Hours * 3600;

    public static DateTime DeviceDateTime { get; } =
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddSeconds(DeviceTimeOffset);

    public DateTime NowTime => UtcNow().AddSeconds(_networkOffset);

    public int time
    {
        get
        {
            _time = (int)Math.Floor(Math.Round(correctedSeconds(), 3, MidpointRounding.ToEven));
            return _time;
        }
    }

    public double doubleTime
    {
        get
        {
            double value = Math.Round(correctedSeconds(), 3, MidpointRounding.ToEven);
            _time = (int)Math.Floor(value);
            return value;
        }
    }

    public double millisecondTime => Math.Round(correctedSeconds(), 3, MidpointRounding.ToEven);

    public float floatTime => (float)doubleTime;

    public DateTime DeviceNowTime => NowTime.AddSeconds(DeviceTimeOffset);

    /// <summary>The Unix time of the next local midnight.</summary>
    public int ZeroTimeStamp => (int)(DeviceNowTime.Date.AddDays(1) - DeviceDateTime).TotalSeconds;

    public bool isSynchronize => _step == NTPManagerStep.Synchronize;

    /// <summary>The clock can be trusted: synchronised, no retry running and no forced re-synchronisation due.</summary>
    public bool isEffective =>
        _step == NTPManagerStep.Succ && _retryStatus == NTPRetryStatus.None && !_needForceRetry;

    public int step => _step;

    public int retryStatus
    {
        get => _retryStatus;
        set
        {
            _retryStatus = value;
            if (value == NTPRetryStatus.Cooldown)
            {
                _currentRetryDelay = 0;
                _retryDelay = 5;
            }
            else if (value == NTPRetryStatus.Retry)
            {
                synchronizeTime();
            }
        }
    }

    public bool needCheckZero
    {
        get => _needCheckZero;
        set
        {
            if (value == _needCheckZero)
                return;
            _needCheckZero = value;
            _currentZeroDelay = 0;
            if (value)
                _zeroTimeStamp = ZeroTimeStamp;
        }
    }

    /// <summary>The Unix time of the local midnight that starts the given weekday (0 Sunday).</summary>
    public int getNextWeekDayTimeStamp(int dayOfWeek, bool considerToday)
    {
        int d = dayOfWeek - (int)DeviceNowTime.DayOfWeek;
        int days = d;
        if (considerToday ? d < 0 : d <= 0)
            days += 7;
        return (int)(DeviceNowTime.Date.AddDays(days) - DeviceDateTime).TotalSeconds;
    }

    /// <summary>Whether the current time lies on a later local day than the last time.</summary>
    public static bool CheckFirstLoginByLastTime(double lastTime, double currentTime)
    {
        if (lastTime <= 0)
        {
            LogUtils.Debug("checkStatMRDL lastTime = 0");
            return true;
        }
        DateTime last = DeviceDateTime.AddSeconds(lastTime);
        DateTime dayStart = DeviceDateTime.AddSeconds(currentTime).Date;
        DateTime dayEnd = dayStart.AddSeconds(86400);
        if (dayStart < last && last < dayEnd)
        {
            LogUtils.Debug("checkStatMRDL localDt1 < lastDt && lastDt < localDt2");
            return false;
        }
        if (last < dayStart)
        {
            LogUtils.Debug("checkStatMRDL localDt1 > lastDt");
            return true;
        }
        LogUtils.Debug("checkStatMRDL lastDt > localDt2");
        return false;
    }

    public void synchronizeTime()
    {
        LogUtils.Debug("synchronizeTime");
        requestStep(NTPManagerStep.Synchronize);
    }

    /// <summary>After the app was away: resynchronise unless the clock is good and the absence short.</summary>
    public void checkSynchronizeTime(double secondsAway)
    {
        LogUtils.Debug("切换后台的时间差: " + secondsAway);
        if (!(isEffective && Math.Abs(secondsAway) < 180))
            synchronizeTime();
    }

    public void startZero()
    {
        if (zeroRunning)
            return;
        zeroRunning = true;
        _currentZeroDelay = 0;
        _zeroTimeStamp = ZeroTimeStamp;
    }

    public void stopZero() => passZeroTime = null;

    protected override void OnCreate()
    {
        ntpHttpObject = new NTPHttpRequest();
        ntpHttpObject.requestSuccEvent += onHttpSucc;
        ntpHttpObject.requestFailEvent += onHttpFail;
        ntpHttpObject.initialize<NTPReq, NTPResp>(ServerType.Cloud);
        ntpHttpObject.isConstUrl = true;
        clearSteps();
        _step = NTPManagerStep.None;
        _needCheckZero = true;
        startZero();
        canRetry = false;
        _retryStatus = NTPRetryStatus.None;
        _needForceRetry = false;
        connectionEnable = NetReachability.isReachable;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        applySteps();
        if (_needCheckZero)
            updateZero(dt);
        if (canRetry)
            updateRetry(dt);
    }

    protected override void OnPause(bool paused) => onPauseChanged(paused);

    // Losing the focus counts as a pause, gaining it as a resume.
    protected override void OnFocus(bool focused) => onPauseChanged(!focused);

    protected override void OnDestroy()
    {
        passZeroTime = null;
        ntpHttpObject.requestSuccEvent -= onHttpSucc;
        ntpHttpObject.requestFailEvent -= onHttpFail;
        ntpHttpObject.Dispose();
        synchronizeStartEvent = null;
        synchronizeSuccEvent = null;
        synchronizeFailEvent = null;
        if (instance == this)
            instance = null;
    }

    private void onPauseChanged(bool paused)
    {
        if (paused)
        {
            _onPauseTime = (int)Math.Floor(DeviceUtcSeconds());
        }
        else if (pauseStatus && Math.Abs((int)Math.Floor(DeviceUtcSeconds()) - _onPauseTime) > 179)
        {
            _needForceRetry = true;
        }
        pauseStatus = paused;
    }

    // Steps are recorded here and applied by the next frame, in the order they were asked for.
    private void requestStep(int next)
    {
        if (!_nextStepDirty)
        {
            _nextStep = next;
            _nextStepDirty = true;
        }
        else
        {
            _laterSteps.Add(next);
        }
    }

    private void clearSteps()
    {
        _nextStep = NTPManagerStep.None;
        _nextStepDirty = false;
        _laterSteps.Clear();
    }

    private void applySteps()
    {
        if (!_nextStepDirty)
            return;
        int[] steps = [_nextStep, .. _laterSteps];
        clearSteps();
        foreach (int next in steps)
            applyStep(next);
    }

    private void applyStep(int next)
    {
        if (next == _step)
            return;
        _step = next;
        switch (next)
        {
            case NTPManagerStep.Synchronize:
                ntpHttpObject.request();
                synchronizeStartEvent?.Invoke();
                break;
            case NTPManagerStep.Succ:
                startZero();
                synchronizeSuccEvent?.Invoke();
                break;
            case NTPManagerStep.Fail:
                synchronizeFailEvent?.Invoke();
                break;
        }
    }

    private void updateZero(float dt)
    {
        _currentZeroDelay += dt;
        if (_currentZeroDelay < _zeroDelay)
            return;
        _currentZeroDelay = 0;
        if (time <= _zeroTimeStamp + _zeroTimeSensitivity)
            return;
        passZeroTime?.Invoke();
        _zeroTimeStamp = ZeroTimeStamp;
    }

    private void updateRetry(float dt)
    {
        bool reachable = NetReachability.isReachable;
        if (reachable != connectionEnable)
        {
            connectionEnable = reachable;
            if (_retryStatus == NTPRetryStatus.None && reachable)
            {
                retryStatus = NTPRetryStatus.Retry;
                return;
            }
        }
        if (_retryStatus == NTPRetryStatus.None && !isEffective)
        {
            retryStatus = NTPRetryStatus.Retry;
        }
        else if (_retryStatus == NTPRetryStatus.Cooldown)
        {
            _currentRetryDelay += dt;
            if (_currentRetryDelay >= _retryDelay)
                retryStatus = NTPRetryStatus.Retry;
        }
        if (
            (_retryStatus == NTPRetryStatus.None || _retryStatus == NTPRetryStatus.Cooldown)
            && _needForceRetry
        )
        {
            _needForceRetry = false;
            retryStatus = NTPRetryStatus.Retry;
        }
    }

    private void onHttpSucc(HttpRequest request)
    {
        // A reply without its time cannot set the clock, and neither can one at or before 1970 (a server that
        // left the field out): set from it, every countdown and request id would run from the epoch. Both count as
        // a failure, and the offset already held stays in use.
        if (
            request.responseParam.body is not NTPResp { Data: not null } reply
            || reply.Data.Time <= 0
        )
        {
            onHttpFail(request);
            return;
        }
        requestStep(NTPManagerStep.Succ);
        double device = DeviceUtcSeconds();
        _networkOffset = reply.Data.Time - device;
        LogUtils.Debug(
            "ntpHttpSuccEvent:"
                + _networkOffset
                + ", time1:"
                + reply.Data.Time
                + ", time2:"
                + device
        );
        _retryStatus = NTPRetryStatus.None;
        _needForceRetry = false;
    }

    private void onHttpFail(HttpRequest request)
    {
        requestStep(NTPManagerStep.Fail);
        LogUtils.Debug("ntpHttpFailEvent:" + _networkOffset + ", time2:" + DeviceUtcSeconds());
        if (!_needForceRetry)
        {
            retryStatus = NTPRetryStatus.Cooldown;
            return;
        }
        _needForceRetry = false;
        retryStatus = NTPRetryStatus.Retry;
    }

    private double correctedSeconds() => DeviceUtcSeconds() + _networkOffset;

    private static DateTime UtcNow()
    {
        try
        {
            return EngineRuntime.Current.WallClock.GetUtcNow().UtcDateTime;
        }
        catch (InvalidOperationException)
        {
            return DateTime.UtcNow;
        }
    }

    /// <summary>Device UTC now as Unix seconds with milliseconds.</summary>
    internal static double DeviceUtcSeconds() =>
        (UtcNow() - DateTime.UnixEpoch).Ticks / (double)TimeSpan.TicksPerSecond;
}
