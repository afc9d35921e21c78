using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Inn;

/// <summary>The inn's table, inn.bytes, and the player's period of draws, also carried in the cloud pack.</summary>
public sealed class InnDataHandler
    : SimpleProtoBufDataHandler<InnConfigRoot, InnDataRoot, InnDataHandler>
{
    public override string module => EduModule.Inn;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
