namespace Zenthra.Data.Handlers;

// The leaderboard module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerRankDataHandler() =>
        add(nameof(Zenthra.Systems.Rank.RankDataHandler), () =>
            Zenthra.Systems.Rank.RankDataHandler.Instance
        );
}
