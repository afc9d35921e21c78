using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;

namespace Zenthra.Foundation;

/// <summary>A switchable facade over the UI toolkit's timers.</summary>
public sealed class TimerManager : SingletonData<TimerManager>
{
    /// <summary>Calls back after <paramref name="interval"/> seconds, <paramref name="repeat"/> times.</summary>
    public void Add(float interval, int repeat, Action<object?> callback)
    {
        if (CommonConfig.DataHandlerCanUseTimer)
            UITimers.Add(interval, repeat, callback);
    }

    public void AddUpdate(Action<object?> callback)
    {
        if (CommonConfig.DataHandlerCanUseTimer)
            UITimers.AddUpdate(callback);
    }

    public void Remove(Action<object?> callback)
    {
        if (CommonConfig.DataHandlerCanUseTimer)
            UITimers.Remove(callback);
    }
}
