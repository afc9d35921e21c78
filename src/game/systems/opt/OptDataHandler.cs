using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Opt;

/// <summary>The pick-one offers' table, opt.bytes, and the player's offers, also carried in the cloud pack.</summary>
public sealed class OptDataHandler
    : SimpleProtoBufDataHandler<OptConfigRoot, OptDataRoot, OptDataHandler>
{
    public override string module => EduModule.Opt;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
