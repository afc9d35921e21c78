using System.Collections.Generic;

namespace Zenthra.Modes;

/// <summary>A kind's daily top-ups: free ones after an ad, and units bought for gems.</summary>
public sealed partial class EnergyAddConfig
{
    public int energyByAds => EnergyByAds;
    public int adsCount => AdsCount;
    public int energyByGem => EnergyByGem;
    public int gemCount => GemCount;
    public int costGemCount => CostGemCount;
    public IReadOnlyList<int> costGemCountSequence => CostGemCountSequence;

    /// <summary>The energy of one unit of a top-up type; 0 for a type that grants none.</summary>
    public int getEnergyCount(int type) =>
        type switch
        {
            EnergyAddType.Gem => energyByGem,
            EnergyAddType.Ads => energyByAds,
            _ => 0,
        };
}
