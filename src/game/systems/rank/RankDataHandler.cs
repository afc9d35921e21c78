using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Rank;

/// <summary>The leaderboard table, rank.bytes, and the player's records, also carried in the cloud pack.</summary>
public sealed class RankDataHandler
    : SimpleProtoBufDataHandler<RankConfigRoot, RankDataRoot, RankDataHandler>
{
    public override string module => EduModule.Rank;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
