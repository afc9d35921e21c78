using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Duel;

/// <summary>The PvP tier table, pvpRank.bytes, and the player's PvP periods, also carried in the cloud pack.</summary>
public sealed class PvpRankDataHandler
    : SimpleProtoBufDataHandler<PvpRankConfigRoot, PvpRankDataRoot, PvpRankDataHandler>
{
    public override string module => EduModule.PvpRank;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
