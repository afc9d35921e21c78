/*
 * Fills in four partial registration hooks, each passing add a handler's class name and a lambda
 * that returns its Instance. nameof yields only the last part of the name, so renaming a handler
 * class changes its key. Instance is read inside the lambda, not while registering.
 */
namespace Zenthra.Data.Handlers;

// The duel modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerDuelRankDataHandler() =>
        add(nameof(Zenthra.Systems.Duel.DuelRankDataHandler), () =>
            Zenthra.Systems.Duel.DuelRankDataHandler.Instance
        );

    static partial void registerDuelChapterDataHandler() =>
        add(nameof(Zenthra.Systems.Duel.DuelChapterDataHandler), () =>
            Zenthra.Systems.Duel.DuelChapterDataHandler.Instance
        );

    static partial void registerPvpRankDataHandler() =>
        add(nameof(Zenthra.Systems.Duel.PvpRankDataHandler), () =>
            Zenthra.Systems.Duel.PvpRankDataHandler.Instance
        );

    static partial void registerPvpChapterDataHandler() =>
        add(nameof(Zenthra.Systems.Duel.PvpChapterDataHandler), () =>
            Zenthra.Systems.Duel.PvpChapterDataHandler.Instance
        );
}
