using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Rewards;

/// <summary>The chest table and the player's chest history, carried in the cloud pack.</summary>
public sealed class ChestDataHandler
    : SimpleProtoBufDataHandler<ChestConfigRoot, ChestDataRoot, ChestDataHandler>
{
    public override string module => EduModule.Chest;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
