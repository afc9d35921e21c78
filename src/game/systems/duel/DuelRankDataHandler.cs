using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Duel;

/// <summary>The duel tier table, duelRank.bytes, and the player's duel periods, also carried in the cloud pack.</summary>
public sealed class DuelRankDataHandler
    : SimpleProtoBufDataHandler<DuelRankConfigRoot, DuelRankDataRoot, DuelRankDataHandler>
{
    public override string module => EduModule.DuelRank;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
