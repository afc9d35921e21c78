using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Heroes;

/// <summary>The hero tables the screen and state tests stand on.</summary>
internal static class HeroTables
{
    /// <summary>One hero, 100 attack and 1000 health, in suit 1.</summary>
    public static HeroConfigRoot OneHero()
    {
        var heroes = new HeroConfigRoot();
        heroes.Config[1] = new HeroConfig
        {
            Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
            Suit = new HeroSuitConfig { Id = 1 },
        };
        return heroes;
    }
}
