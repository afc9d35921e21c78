using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>The chapter tables of every mode, each with its rows and its mode, as the chapter rules walk them.</summary>
static class ChapterTables
{
    static readonly string[] Modules =
    [
        "chapter",
        "coinChapter",
        "endlessChapter",
        "pvpChapter",
        "duelChapter",
        "testChapter",
    ];

    public static IEnumerable<(TableSource table, JsonValue rows, int mode)> Each(
        ContentSet content
    )
    {
        foreach (string module in Modules)
            if (
                content.Table(module) is { } table
                && table.Root["config"] is { Kind: JsonKind.Object } rows
            )
                yield return (table, rows, (int)(table.Root.GetNumber("mode") ?? 0));
    }
}
