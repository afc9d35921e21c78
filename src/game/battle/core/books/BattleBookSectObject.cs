using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.Books;

/// <summary>
/// The books of one type (a sect) that entered a run's pool, and those left out. A sect with a "base" book
/// offers its other books only after the hero took one of its base books.
/// </summary>
public sealed class BattleBookSectObject
{
    public const string BaseLocate = "base";

    public string key = "";
    public List<BookConfig> configs = new();
    public List<BookConfig> remainConfigs = new();
    public bool hasBase;
    public int baseCount;

    /// <summary>Keeps ceil(n x weight) of the n books, drawn uniformly unless all are kept.</summary>
    public static BattleBookSectObject create(string key, List<BookConfig> books, float weight)
    {
        var sect = new BattleBookSectObject { key = key };
        int keep = Math.Min(books.Count, (int)MathF.Ceiling(books.Count * weight));
        if (keep >= books.Count)
        {
            sect.configs.AddRange(books);
        }
        else
        {
            var left = new List<BookConfig>(books);
            for (int i = 0; i < keep; i++)
            {
                int index = RandomSync.randomSharedInstance.Next(left.Count);
                sect.configs.Add(left[index]);
                left.RemoveAt(index);
            }
            foreach (BookConfig book in books)
                if (!sect.configs.Contains(book))
                    sect.remainConfigs.Add(book);
        }
        foreach (BookConfig book in sect.configs)
            if (locateOf(book, key) == BaseLocate)
                sect.hasBase = true;
        return sect;
    }

    /// <summary>The book's locate for one of its types ("" when it has none).</summary>
    public static string locateOf(BookConfig book, string type)
    {
        int index = book.Type.IndexOf(type);
        return index >= 0 && index < book.Locate.Count ? book.Locate[index] : "";
    }

    /// <summary>Non-base books wait until one base book of the sect was taken.</summary>
    public bool blocksNonBase => hasBase && baseCount < 1;
}
