using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Handlers;
using Zenthra.Data.Modes;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Books;

/// <summary>
/// The book table: books and their levels, the select rows of every mode and chapter, the fortune rows, the
/// refresh sources and the triggers that lift a run's fortune.
/// </summary>
public sealed partial class BookConfigRoot
    : ISimpleProtobufConfigRoot<BookConfig>,
        IConfigRootReload
{
    /// <summary>Shown when a draw finds nothing else; it can be taken without limit.</summary>
    public const int FallbackBookId = 1001;

    /// <summary>The companion's extra book by quality 1 to 4.</summary>
    public static readonly int[] XtjBookIds = [1011, 1012, 1013, 1014];

    /// <summary>Pooled books of the type "special", in table order.</summary>
    public List<int> specialIds { get; private set; } = new();

    public IReadOnlyDictionary<int, BookConfig> configs => Config;

    public BookConfig? getConfig(int id) =>
        Config.TryGetValue(id, out BookConfig? row) ? row : null;

    public void reload() => reload(BookTableLinks.fromHandlers());

    public void reload(BookTableLinks links)
    {
        specialIds = new List<int>();
        foreach (var pair in Config)
        {
            BookConfig book = pair.Value;
            book.Id = pair.Key;
            book.reload(DetailDesc.TryGetValue(pair.Key, out var detail) ? detail : null, links);
            if (book.PutInCount != 0 && book.Type.Contains(BookType.Special))
                specialIds.Add(pair.Key);
        }
        foreach (var pair in Select)
            pair.Value.Id = pair.Key;
        cloneBaseRows(links.mainChapterIds, BattleMode.Chapter);
        cloneBaseRows(links.endlessChapterIds, BattleMode.Endless);
        foreach (BookSelectConfig row in Select.Values.OrderBy(row => row.Id).ToList())
            row.reload(this, row.Id / BattleMode.Range, links);
        foreach (var pair in SelectFortune)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Refresh)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in SpecialSelect)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in ReplaceSelectFortune)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        // A table without these single rows reads them as all zero: every trigger stays off.
        Paid ??= new BookPaidConfig();
        Keep ??= new BookKeepConfig();
        EnterChapter ??= new BookEnterChapterConfig();
        LoginByInterval ??= new BookLoginByIntervalConfig();
        Paid.reload();
        EnterChapter.reload();
    }

    /// <summary>A chapter without a select row of its own gets a copy of its mode's base row.</summary>
    private void cloneBaseRows(IReadOnlyList<int> chapterIds, int mode)
    {
        int baseKey = BattleMode.GetChaterIdByRange(mode, 0);
        if (!Select.TryGetValue(baseKey, out BookSelectConfig? baseRow))
            return;
        foreach (int chapterId in chapterIds)
        {
            int key = BattleMode.GetChaterIdByRange(mode, chapterId);
            if (Select.ContainsKey(key))
                continue;
            BookSelectConfig clone = baseRow.Clone();
            clone.Id = key;
            Select[key] = clone;
        }
    }
}
