using Zenthra.Shell;

namespace Zenthra.Modes;

// Energy grows back on the server's clock: the shell's one-second timers tick the root and save it on a change.
public sealed partial class EnergyDataRoot : IUpdateTimeObject
{
    partial void registerWithServerClock() =>
        Global.Current?.addUpdateTime(this, EnergyDataHandler.Instance);
}
