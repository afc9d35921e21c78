using System.Collections.Generic;

namespace Zenthra.Systems.Heroes;

/// <summary>One hero row, with its ability list resolved into the table's ability rows.</summary>
public sealed partial class HeroConfig
{
    public int id => Id;
    public HeroBasicConfig basic => Basic;
    public HeroRageConfig rage => Rage;
    public HeroSuitConfig suit => Suit;
    public HeroCritConfig crit => Crit;
    public HeroCritConfig otherCrit => OtherCrit;

    public HeroAbilityListConfig? abilityListConfig { get; private set; }

    /// <summary>The hero's ability rows in list order; the rows belong to the table's ability map.</summary>
    public List<HeroAbilityConfig> abilitys { get; private set; } = new();

    public void reload(HeroConfigRoot configRoot, HeroTableLinks links)
    {
        Basic?.reload(links);
        abilityListConfig = configRoot.AbilityList.TryGetValue(Id, out HeroAbilityListConfig? list)
            ? list
            : null;
        abilitys = new List<HeroAbilityConfig>();
        if (abilityListConfig == null)
            return;
        foreach (int abilityId in abilityListConfig.List)
        {
            if (configRoot.Ability.TryGetValue(abilityId, out HeroAbilityConfig? ability))
                abilitys.Add(ability);
        }
    }
}
