using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Heroes;

/// <summary>The hero table: hero rows, their abilities and the hero's lines.</summary>
public sealed partial class HeroConfigRoot
    : ISimpleProtobufConfigRoot<HeroConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, HeroConfig> configs => Config;

    public HeroConfig? getConfig(int id) =>
        Config.TryGetValue(id, out HeroConfig? row) ? row : null;

    public void reload() => reload(HeroTableLinks.fromHandlers());

    /// <summary>Writes row ids from their keys and links each hero to its skin and abilities.</summary>
    public void reload(HeroTableLinks links)
    {
        foreach (var pair in Config)
        {
            HeroConfig hero = pair.Value;
            hero.Id = pair.Key;
            hero.reload(this, links);
            foreach (HeroAbilityConfig ability in hero.abilitys)
                ability.reload(hero, links);
        }
    }
}
