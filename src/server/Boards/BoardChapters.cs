using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Zenthra.Server.Boards;

/// <summary>
/// The chapters the game has, from its own tables: the main chapters, and the endless tower's blocks of five
/// floors. A board record of any other chapter is one no client can have made.
/// </summary>
internal static class BoardChapters
{
    public static SortedSet<int> Main { get; } = Load("chapter.json");
    public static SortedSet<int> Endless { get; } = Load("endlessChapter.json");

    /// <summary>The chapters of a board's mode; none for a mode without a board.</summary>
    public static SortedSet<int> Of(int mode) =>
        mode switch
        {
            BoardStore.MainMode => Main,
            BoardStore.EndlessMode => Endless,
            _ => [],
        };

    private static SortedSet<int> Load(string name)
    {
        using Stream stream = typeof(BoardChapters).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException(
                $"the table {name} is not built into the server"
            );
        using JsonDocument document = JsonDocument.Parse(
            stream,
            new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }
        );
        var ids = new SortedSet<int>();
        foreach (JsonProperty row in document.RootElement.GetProperty("config").EnumerateObject())
        {
            ids.Add(int.Parse(row.Name, System.Globalization.CultureInfo.InvariantCulture));
        }
        return ids;
    }
}
