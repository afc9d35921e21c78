using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes;

/// <summary>The energy module: the kinds' table and the player's counters, saved into the cloud pack.</summary>
public sealed class EnergyDataHandler
    : SimpleProtoBufDataHandler<EnergyConfigRoot, EnergyDataRoot, EnergyDataHandler>
{
    public override string module => EduModule.Energy;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
