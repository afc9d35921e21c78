using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Offline;

/// <summary>The idle rewards' table; the game reads row 1.</summary>
public sealed partial class OfflineConfigRoot
    : ISimpleProtobufConfigRoot<OfflineConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, OfflineConfig> configs => Config;

    public OfflineConfig? getConfig(int id) =>
        Config.TryGetValue(id, out OfflineConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class OfflineConfig : IConfigRow
{
    public int id => Id;

    /// <summary>Seconds of one accrual step.</summary>
    public int interval => Interval;

    /// <summary>Seconds after the last claim that still accrue; a full span yields <see cref="rate"/> times the chapter reward.</summary>
    public int maxTime => MaxTime;

    public double rate => Rate;

    public OfflineQuickConfig quick => Quick;

    public void reload()
    {
        Quick ??= new OfflineQuickConfig();
        Quick.Energy ??= new OfflineQuickCostConfig();
        Quick.Ads ??= new OfflineQuickCostConfig();
        Quick.Energy.key = "energy";
        Quick.Ads.key = "ads";
    }
}

public sealed partial class OfflineQuickConfig
{
    public OfflineQuickCostConfig energy => Energy;

    public OfflineQuickCostConfig ads => Ads;
}

public sealed partial class OfflineQuickCostConfig
{
    /// <summary>"energy" or "ads", set by the table's reload.</summary>
    public string key { get; set; } = "";

    /// <summary>The energy counter that counts this variant's uses.</summary>
    public int energy => Energy;

    public int cost => Cost;
}
