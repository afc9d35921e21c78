namespace Zenthra.Data.Handlers;

// The card module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerCardSeasonDataHandler() =>
        add(nameof(Zenthra.Systems.Cards.CardSeasonDataHandler), () =>
            Zenthra.Systems.Cards.CardSeasonDataHandler.Instance
        );
}
