using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Offline;

/// <summary>The idle rewards' table, offline.bytes, and the player's accrual, also carried in the cloud pack.</summary>
public sealed class OfflineDataHandler
    : SimpleProtoBufDataHandler<OfflineConfigRoot, OfflineDataRoot, OfflineDataHandler>
{
    public override string module => EduModule.Offline;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
