namespace Zenthra.Data.Handlers;

// The fund module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerFundDataHandler() =>
        add(nameof(Zenthra.Systems.Fund.FundDataHandler), () =>
            Zenthra.Systems.Fund.FundDataHandler.Instance
        );
}
