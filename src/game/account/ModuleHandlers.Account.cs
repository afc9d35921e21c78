namespace Zenthra.Data.Handlers;

// The account, player and statistics modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerAccountDataHandler() =>
        add("AccountDataHandler", () => Zenthra.Account.AccountDataHandler.Instance);

    static partial void registerPlayerDataHandler() =>
        add("PlayerDataHandler", () => Zenthra.Account.PlayerDataHandler.Instance);

    static partial void registerStatisticDataHandler() =>
        add("StatisticDataHandler", () => Zenthra.Account.StatisticDataHandler.Instance);
}
