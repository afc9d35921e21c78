using System;
using Zenthra.Data.Roots;

namespace Zenthra.Data.Open;

/// <summary>Every schedule window by id, watched on the server-time timer.</summary>
public sealed partial class OpenDataRoot
    : SimpleProtobufDataRoot<OpenConfig, OpenData, OpenConfigRoot>
{
    /// <summary>Raised once per tick in which at least one window passed an edge.</summary>
    public event Action? reachEndTimeAction;

    protected override void updateValue()
    {
        base.updateValue();
        registerWithServerClock();
    }

    /// <summary>Ticks every window; always false, so the timer never saves the module on its account.</summary>
    public bool updateByNtpTime(int ntpTime)
    {
        bool reached = false;
        foreach (OpenData window in dataList)
            reached |= window.updateByNtpTime(ntpTime);
        if (reached)
            reachEndTimeAction?.Invoke();
        return false;
    }

    /// <summary>Registers the root with the service hub's server-time timers (the shell).</summary>
    partial void registerWithServerClock();
}
