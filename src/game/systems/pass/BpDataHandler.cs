using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.BattlePass;

/// <summary>The battle pass table, bp.bytes, and the player's pass, also carried in the cloud pack.</summary>
public sealed class BpDataHandler
    : SimpleProtoBufDataHandler<BpConfigRoot, BpDataRoot, BpDataHandler>
{
    public override string module => EduModule.Bp;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
