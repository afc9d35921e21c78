/*
 * Gives the rune window tests a logged-in game on small tables, with a main screen whose controls
 * can be tapped. The world is built inside the base constructor's argument list, so the login is
 * done before MainScreenStage starts.
 */
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Heroes;
using Zenthra.Rewards;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

/// <summary>The small rune table under a main screen built from the repository's layouts, tapped like a finger.</summary>
internal sealed class RuneStage : MainScreenStage
{
    public RuneStage(RuneConfigRoot? table = null)
        : base(World(table), true, "EducationUI", "RuneUI", "CommonUI") { }

    /// <summary>
    /// Static because it runs before the stage object exists.
    /// </summary>
    private static GameWorld World(RuneConfigRoot? table)
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 1 });
                var resources = new ResourceConfigRoot();
                // Gold gets a count of 100, while the gem and key rows below set none.
                resources.Config[Resource.Gold] = new ResourceConfig
                {
                    Id = Resource.Gold,
                    Count = 100,
                };
                foreach (int id in new[] { Resource.Gem, Resource.Key11 })
                    resources.Config[id] = new ResourceConfig { Id = id };
                files.bytes("resource.bytes", resources);
                files.bytes("chest.bytes", RuneTables.ChestPrizes());
                files.bytes("hero.bytes", HeroTables.OneHero());
                // A test that needs other rows changes its own table before it passes it in.
                files.bytes("rune.bytes", table ?? RuneTables.Small());
            },
            "statistic",
            "resource",
            "hero",
            "chest",
            "rune"
        );
        world.login();
        return world;
    }

    /// <summary>
    /// Reads the live data at each call, so counts checked after a tap are current. A rune of the
    /// table is found even when no copy is held.
    /// </summary>
    public RuneData rune(int id) => data.runeDataRoot.getData(id)!;
}
