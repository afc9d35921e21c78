using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Relics;

/// <summary>The relic table, relic.bytes, and the saved relics and suits, also carried in the cloud pack.</summary>
public sealed class RelicDataHandler
    : SimpleProtoBufDataHandler<RelicConfigRoot, RelicDataRoot, RelicDataHandler>
{
    public override string module => EduModule.Relic;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
