using System;

namespace Zenthra.Systems.Relics;

/// <summary>The chip prices of one relic quality.</summary>
public sealed partial class RelicChipConfig
{
    /// <summary>Chips for the next step: the unlock price while locked, else the price of the next level.</summary>
    public int getChipCount(bool unlock, int level) =>
        unlock ? BaseCount + UpgradeCount * Math.Max(level - 1, 0) : UnlockCount;
}
