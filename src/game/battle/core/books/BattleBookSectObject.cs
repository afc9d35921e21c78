using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.Books;

/// <summary>
/// The books of one type (a sect) that entered a run's pool, and those left out. A sect with a "base" book
/// offers its other books only after the hero took one of its base books. Saved with the run.
/// </summary>
public sealed class BattleBookSectObject
{
    public const string BaseLocate = "base";

    public string key = "";
    public List<BookConfig> configs = new();

    /// <summary>The ids of <see cref="configs"/>, in order: what the run record keeps.</summary>
    public List<int> configList = new();
    public List<BookConfig> remainConfigs = new();
    public bool hasBase;
    public int baseCount;
    private Dictionary<string, object?>? cacheData;

    public BattleBookSectObject() { }

    /// <summary>Keeps ceil(n x rate) of the n books, drawn at random unless exactly all are kept.</summary>
    public BattleBookSectObject(string key, List<BookConfig> books, float rate)
    {
        this.key = key;
        int n = books.Count;
        int k = (int)MathF.Ceiling(n * rate);
        if (n == k)
        {
            configs = books;
        }
        else
        {
            var left = new List<BookConfig>(books);
            configs = new List<BookConfig>();
            for (int i = 0; i < k && left.Count > 0; i++)
            {
                int index = IntConvert.toCCRandomIndex(left.Count);
                configs.Add(left[index]);
                left.RemoveAt(index);
            }
            remainConfigs = left;
        }
        foreach (BookConfig book in configs)
            if (locateOf(book, key) == BaseLocate)
                hasBase = true;
        foreach (BookConfig book in configs)
            configList.Add(book.Id);
    }

    /// <summary>A sect of a continued run; its books come back with <see cref="reloadConfig"/>.</summary>
    public BattleBookSectObject(Dictionary<string, object?>? saved)
    {
        key = DictionaryConvert.stringValue(saved, "key", null) ?? "";
        configList = DictionaryConvert.intListValue(saved, "list");
        hasBase = DictionaryConvert.boolValue(saved, "hasBase", false);
        baseCount = DictionaryConvert.intValue(saved, "baseCount", 0);
    }

    public void reloadConfig(BookConfigRoot configRoot)
    {
        configs = new List<BookConfig>();
        foreach (int id in configList)
            if (configRoot.getConfig(id) is { } book)
                configs.Add(book);
    }

    public Dictionary<string, object?> toCacheData()
    {
        cacheData ??= new Dictionary<string, object?>();
        cacheData["key"] = key;
        cacheData["list"] = configList;
        DictionaryConvert.setBool(cacheData, "hasBase", hasBase, false);
        DictionaryConvert.setInt(cacheData, "baseCount", baseCount, 0);
        return cacheData;
    }

    /// <summary>The book's locate for one of its types ("" when it has none); a repeated type takes its last.</summary>
    public static string locateOf(BookConfig book, string type) =>
        book.locatesByType.GetValueOrDefault(type, "");

    /// <summary>Non-base books wait until one base book of the sect was taken.</summary>
    public bool blocksNonBase => hasBase && baseCount < 1;
}
