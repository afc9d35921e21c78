using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Engine;
using Zenthra.Net.Clock;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell;

/// <summary>Server-time timers: registered state is told the server time about thirty times a second.</summary>
public sealed partial class Global
{
    private readonly OrderedDictionary<IUpdateTimeObject, IDataHandler?> _updateTimeObjects = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly List<IDataHandler> _updateTimeDataHandlers = new();

    // Ticks run game code that may register or remove objects, so a tick walks a copy.
    private readonly List<KeyValuePair<IUpdateTimeObject, IDataHandler?>> _tickSnapshot = new();
    private float _currentDelay1;
    private readonly float _delay1;

    /// <summary>True when the server clock can be trusted; the clock's own answer unless a test says otherwise.</summary>
    internal System.Func<bool> ntpEffective { get; set; } =
        () => NTPManager.Current?.isEffective ?? false;

    internal System.Func<int> ntpTime { get; set; } = () => NTPManager.currentTime;

    public int updateTimeObjectCount => _updateTimeObjects.Count;

    public bool hasUpdateTime(IUpdateTimeObject obj) => _updateTimeObjects.ContainsKey(obj);

    public void addUpdateTime(IUpdateTimeObject obj, IDataHandler? handler) =>
        _updateTimeObjects[obj] = handler;

    public void removeUpdateTime(IUpdateTimeObject obj) => _updateTimeObjects.Remove(obj);

    /// <summary>
    /// A restart begins with no registrations. The popup queue outlives restarts and registers only at birth, so it
    /// is put back at once, or the current popup would get no more updates.
    /// </summary>
    public void removeAllUpdateTime()
    {
        _updateTimeObjects.Clear();
        PopupManager.Instance.startTimer();
    }

    /// <summary>Per frame, on real time: pausing the game's time scale does not stop the timers.</summary>
    public void UpdateBySecond() => updateBy1s(Time.UnscaledDeltaTime);

    public void updateBy1s(float seconds)
    {
        _currentDelay1 += seconds;
        if (_currentDelay1 < _delay1)
            return;
        // The excess is dropped: a slow frame never runs two ticks.
        _currentDelay1 = 0;
        updateTimers();
    }

    public void updateTimers()
    {
        if (!ntpEffective())
            return;
        _updateTimeDataHandlers.Clear();
        int t = ntpTime();
        _tickSnapshot.Clear();
        foreach (KeyValuePair<IUpdateTimeObject, IDataHandler?> entry in _updateTimeObjects)
            _tickSnapshot.Add(entry);
        for (int i = 0; i < _tickSnapshot.Count; i++)
        {
            (IUpdateTimeObject obj, IDataHandler? handler) = _tickSnapshot[i];
            if (
                obj.updateByNtpTime(t)
                && handler != null
                && !_updateTimeDataHandlers.Contains(handler)
            )
                _updateTimeDataHandlers.Add(handler);
        }
        _tickSnapshot.Clear();
        for (int i = 0; i < _updateTimeDataHandlers.Count; i++)
            _updateTimeDataHandlers[i].SaveCacheData();
    }
}
