using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.ForgeAct;

/// <summary>The forge activity's table, forgeAct.bytes, and the player's period, also carried in the cloud pack.</summary>
public sealed class ForgeActDataHandler
    : SimpleProtoBufDataHandler<ForgeActConfigRoot, ForgeActDataRoot, ForgeActDataHandler>
{
    public override string module => EduModule.ForgeAct;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
