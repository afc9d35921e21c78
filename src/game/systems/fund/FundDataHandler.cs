using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Fund;

/// <summary>The fund table, fund.bytes, and the player's funds, also carried in the cloud pack.</summary>
public sealed class FundDataHandler
    : SimpleProtoBufDataHandler<FundConfigRoot, FundDataRoot, FundDataHandler>
{
    public override string module => EduModule.Fund;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
