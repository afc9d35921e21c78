/*
 * Gives lookups over the relic table that answer null for a missing row and, in reload, has each
 * relic and suit row fill in what the loaded fields alone do not hold, such as descriptions, skill
 * class names and a relic's chip prices.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation;

namespace Zenthra.Systems.Relics;

/// <summary>The relic table: relics, suits and the chip prices of each quality.</summary>
public sealed partial class RelicConfigRoot
    : ISimpleProtobufConfigRoot<RelicConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, RelicConfig> configs => Config;

    public IReadOnlyDictionary<int, RelicSuitConfig> suits => Suit;

    public IReadOnlyDictionary<int, RelicChipConfig> chips => Chip;

    public RelicConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public RelicSuitConfig? getSuitConfig(int id) => Suit.GetValueOrDefault(id);

    public RelicChipConfig? getChipConfig(int quality) => Chip.GetValueOrDefault(quality);

    public void reload()
    {
        foreach (RelicConfig relic in Config.Values)
        {
            relic.reload(this);
            // Checked only after the relic's own reload, which sets chipConfig from its quality. A
            // missing row is logged and the loop goes on; RelicData then reads that relic's prices
            // as 0.
            if (relic.chipConfig == null)
                LogUtils.Error(
                    string.Format(
                        "找不到圣物{0}:id.{1},品阶.{2}的碎片配置",
                        relic.Id,
                        relic.Name,
                        relic.quality
                    )
                );
        }
        foreach (RelicSuitConfig suit in Suit.Values)
            suit.reload();
    }
}
