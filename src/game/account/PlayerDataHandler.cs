using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Account;

/// <summary>The player profile module, saved into the cloud pack.</summary>
public sealed class PlayerDataHandler
    : SimpleProtoBufDataHandler<PlayerConfig, PlayerData, PlayerDataHandler>
{
    public override string module => EduModule.Player;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
