/*
 * Fills in the partial registration hooks of five data modules, each pairing a handler's class
 * name with a delegate that returns its singleton. The keys come from nameof, so renaming a
 * handler class also changes the name that module.json has to match. Instance is read only when
 * the delegate runs.
 */
using Zenthra.Modes;

namespace Zenthra.Data.Handlers;

// The chapter and mode modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerEnergyDataHandler() =>
        add(nameof(EnergyDataHandler), () => EnergyDataHandler.Instance);

    static partial void registerUnlockSystemDataHandler() =>
        add(nameof(UnlockSystemDataHandler), () => UnlockSystemDataHandler.Instance);

    static partial void registerRecordDataHandler() =>
        add(nameof(Zenthra.Modes.Records.RecordDataHandler), () =>
            Zenthra.Modes.Records.RecordDataHandler.Instance
        );

    static partial void registerChapterPrizeDataHandler() =>
        add(nameof(Zenthra.Modes.Prizes.ChapterPrizeDataHandler), () =>
            Zenthra.Modes.Prizes.ChapterPrizeDataHandler.Instance
        );

    static partial void registerAdventureDataHandler() =>
        add(nameof(Zenthra.Modes.Adventures.AdventureDataHandler), () =>
            Zenthra.Modes.Adventures.AdventureDataHandler.Instance
        );
}
