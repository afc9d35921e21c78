using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Race;

/// <summary>The race table, race.bytes, and the player's race, also carried in the cloud pack.</summary>
public sealed class RaceDataHandler
    : SimpleProtoBufDataHandler<RaceConfigRoot, RaceDataRoot, RaceDataHandler>
{
    public override string module => EduModule.Race;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
