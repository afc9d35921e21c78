using Zenthra.Data.Roots;

namespace Zenthra.Modes;

/// <summary>Every energy kind of the player, ticked with the server clock.</summary>
public sealed partial class EnergyDataRoot
    : SimpleProtobufDataRoot<EnergyConfig, EnergyData, EnergyConfigRoot>
{
    protected override void updateValue()
    {
        base.updateValue();
        registerWithServerClock();
    }

    /// <summary>Ticks every kind in ascending id; true when any of them must be saved.</summary>
    public bool updateByNtpTime(int now)
    {
        bool changed = false;
        foreach (EnergyData kind in dataList)
            changed |= kind.updateByNtpTime(now);
        return changed;
    }

    /// <summary>Registers the root with the service hub's server-time timers (the shell).</summary>
    partial void registerWithServerClock();
}
