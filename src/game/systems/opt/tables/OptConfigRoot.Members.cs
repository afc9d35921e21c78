using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Opt;

/// <summary>How an offer's pick-one right reaches the player.</summary>
public static class OptGetType
{
    public const int ByMail = 0;
    public const int BySide = 1;
}

/// <summary>The pick-one offers and how they look.</summary>
public sealed partial class OptConfigRoot : ISimpleProtobufConfigRoot<OptConfig>, IConfigRootReload
{
    public IReadOnlyDictionary<int, OptConfig> configs => Config;

    public OptConfig? getConfig(int id) => Config.TryGetValue(id, out OptConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(this);
        }
    }
}

public sealed partial class OptConfig : IConfigRow
{
    public int id => Id;

    public string type => Type;

    public bool isSuper => IsSuper;

    public int getType => GetType;

    public int durationBySideBtn => DurationBySideBtn;

    /// <summary>The offer's look, or null when the table has no such row.</summary>
    public OptDisplayConfig? display { get; private set; }

    /// <summary>The categories offered, as a set.</summary>
    public HashSet<int> category { get; private set; } = new();

    /// <summary>The choice list, built on first use and kept.</summary>
    public SimpleRewardListConfig list { get; private set; } = new();

    /// <summary>The reward type of the items offered.</summary>
    public int rewardType { get; private set; }

    public int rewardCount { get; private set; }

    public string localizedName => LocalizedUtils.Format(Name);

    public string localizedDesc => LocalizedUtils.Format(Desc);

    public string url => display?.Icon ?? "";

    /// <summary>The last quality offered, or 1.</summary>
    public int quality => Quality.Count > 0 ? Quality[^1] : 1;

    public void reload(OptConfigRoot root)
    {
        category = Category.ToHashSet();
        list = new SimpleRewardListConfig();
        rewardType = Type switch
        {
            "rune" => SimpleRewardType.Rune,
            "relic" => SimpleRewardType.Relic,
            "relicChip" => SimpleRewardType.RelicChip,
            "card" => SimpleRewardType.Card,
            _ => SimpleRewardType.Equipment,
        };
        rewardCount = Count == 0 ? 1 : Count;
        display = root.Display.TryGetValue(Display, out OptDisplayConfig? row) ? row : null;
    }
}
