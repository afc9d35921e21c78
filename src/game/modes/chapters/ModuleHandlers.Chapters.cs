/*
 * Fills in partial registration hooks, each adding one chapter handler under its class name with a
 * lambda, so registering alone does not read `Instance`.
 */
using Zenthra.Modes.Chapters;

namespace Zenthra.Data.Handlers;

// The chapter tables that share one row and progress shape.
public static partial class ModuleHandlers
{
    /// <summary>
    /// Without a body, C# silently drops calls to such a partial method, so deleting one
    /// unregisters its handler without a compile error.
    /// </summary>
    static partial void registerChapterDataHandler() =>
        add(nameof(ChapterDataHandler), () => ChapterDataHandler.Instance);

    static partial void registerCoinChapterDataHandler() =>
        add(nameof(CoinChapterDataHandler), () => CoinChapterDataHandler.Instance);

    static partial void registerTestChapterDataHandler() =>
        add(nameof(TestChapterDataHandler), () => TestChapterDataHandler.Instance);

    /// <summary>
    /// The key is "EndlessChapterDataHandler", not the handler's `module` value; renaming the class
    /// changes it.
    /// </summary>
    static partial void registerEndlessChapterDataHandler() =>
        add(nameof(EndlessChapterDataHandler), () => EndlessChapterDataHandler.Instance);

    static partial void registerChapterDialogueDataHandler() =>
        add(nameof(ChapterDialogueDataHandler), () => ChapterDialogueDataHandler.Instance);
}
