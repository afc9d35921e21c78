using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Rewards;

/// <summary>One chest: its category, its pools sorted by rate and the kinds of item they give.</summary>
public sealed partial class ChestConfig
{
    // Quality words in a chest's name or description are shown in their quality's colour, found in the translated
    // text by their own translation.
    private static readonly (string word, string colour)[] QualityWords =
    [
        ("普通", "#9b9aa1"),
        ("精良", "#5dc932"),
        ("稀有", "#4d64db"),
        ("史诗", "#9041ad"),
        ("传说", "#ffae00"),
        ("神话", "#a32c03"),
    ];

    public int id => Id;
    public int rateType => RateType;

    /// <summary>Draws made for one opened chest, at least 1.</summary>
    public int count => System.Math.Max(1, Count);

    public int quality => System.Math.Max(1, Quality);
    public bool needShowStatWindow => NeedShowStatWindow;
    public bool needSequence => NeedSequence;
    public int certainChestId => CertainChestId;
    public bool isSuper => IsSuper;
    public MapField<int, ChestPoolConfig> pool => Pool;
    public MapField<int, ChestUnlockConfig> unlock => Unlock;
    public MapField<int, ChestPoolLimitConfig> limit => Limit;

    public ChestCategoryConfig category { get; private set; } = null!;
    public List<ChestPoolConfig> poolList { get; private set; } = new();
    public HashSet<string> typesByPool { get; private set; } = new();
    public List<ChestPoolLimitConfig> limitList { get; private set; } = new();
    public DescObject? nameObj { get; private set; }
    public DescObject? descObj { get; private set; }

    public string localizedName => nameObj?.getResult() ?? "";
    public string localizedDesc => descObj?.getResult() ?? "";

    /// <summary>A category missing from the table throws: every chest must name one (0 means 1).</summary>
    public void reload(ChestConfigRoot root)
    {
        category = root.Category[Category == 0 ? 1 : Category];
        poolList = new List<ChestPoolConfig>();
        typesByPool = new HashSet<string>();
        foreach (var entry in Pool)
        {
            ChestPoolConfig pool = entry.Value;
            pool.Id = entry.Key;
            pool.reload();
            poolList.Add(pool);
            if (pool.type.StartsWith(ChestPoolType.Relic, System.StringComparison.Ordinal))
                typesByPool.Add(ChestPoolType.Relic);
            typesByPool.Add(pool.type);
        }
        poolList.Sort(static (a, b) => a.rate.CompareTo(b.rate));
        foreach (var entry in Unlock)
            entry.Value.Id = entry.Key;
        limitList = new List<ChestPoolLimitConfig>();
        foreach (var entry in Limit)
        {
            entry.Value.Id = entry.Key;
            limitList.Add(entry.Value);
        }
        limitList.Sort(static (a, b) => a.Count.CompareTo(b.Count));
        initDesc();
    }

    public void initDesc()
    {
        nameObj = qualityColoured(Name);
        descObj = qualityColoured(Desc);
    }

    /// <summary>Whether opening the chest would give runes or relics while their system is locked.</summary>
    public bool needsLockedSystem(bool runeUnlocked, bool relicUnlocked) =>
        (typesByPool.Contains(ChestPoolType.Rune) && !runeUnlocked)
        || (
            (
                typesByPool.Contains(ChestPoolType.Relic)
                || typesByPool.Contains(ChestPoolType.RelicChip)
            ) && !relicUnlocked
        );

    private static DescObject qualityColoured(string source)
    {
        var desc = new DescObject(source, false);
        foreach ((string word, string colour) in QualityWords)
        {
            string shown = LocalizedUtils.StringForKey(word);
            desc.add(word, shown, () => StringConvert.colorString(shown, colour));
        }
        return desc;
    }
}
