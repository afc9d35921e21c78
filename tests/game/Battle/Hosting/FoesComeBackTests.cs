using System;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Battle.Foes;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>
/// A hero who ran far off along the open road and then stands still: the foes he left behind come back on screen
/// within seconds, whichever side they were left on and whatever kind they are.
/// </summary>
public sealed class FoesComeBackTests : IDisposable
{
    // The view is 15 wide around the hero (the fixture's screen range).
    private const float HalfView = 7.5f;

    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly HostingNode node = new();

    public void Dispose()
    {
        node.world.sleep();
        engine.Dispose();
    }

    private static TestChapterConfig chapter(string foe) => chapter(FoeFixtures.table(rows(foe)));

    private static string rows(string foe) => $$"""{ "config": { "1": {{foe}} } }""";

    private static TestChapterConfig chapter(FoeConfigRoot foes)
    {
        const string groups = """
            { "config": { "1": { "enemy": [{ "enemy": [1] }, { "enemy": [1] }], "interval": [1] } } }
            """;
        const string waves = """{ "config": { "10": { "group": [1, -1], "interval": [0.5] } } }""";
        var config = new TestChapterConfig(1);
        config.rows[0] = new LinkedStageRow(
            100,
            FoeFixtures.linkedStage(foes, groups, waves, "7", """{ "wave": [10] }""")
        );
        return config;
    }

    // A foe that shoots: a body of the shooting kind, its shot a falling one.
    private static FoeConfigRoot shooters(float range)
    {
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(
            """{ "config": { "1": { "category": 2, "character": 1, "size": [1, 3], "health": 150, "attack": 30 } } }"""
        );
        bodies.reload(FoeCategoryConfigRoot.Parser.ParseJson(FoeFixtures.Categories), null);
        var bullets = new BulletConfigRoot();
        bullets.Config[20] = FoeFixtures.fallingShot();
        FoeTableLinks.current = new FoeTableLinks(bodies, bullets);
        var foes = new FoeConfigRoot();
        foes.initialize(
            FoeFixtures.tree(
                rows(
                    $$"""{ "basic": { "property": 1 }, "move": { "range": {{range}}, "speed": 1.8 }, "attack": { "atkName": ["atk1"], "bulletId": 20 } }"""
                )
            )
        );
        return foes;
    }

    // All of its body shows.
    private static bool wholly(Unit foe, Hero hero) =>
        Math.Abs(foe.node!.x - hero.node!.x) + foe.node.width * 0.5f <= HalfView + 0.01f;

    // Some of its body shows.
    private static bool onScreen(Unit foe, Hero hero) =>
        Math.Abs(foe.node!.x - hero.node!.x) - foe.node.width * 0.5f < HalfView;

    // The run begins with the hero standing in it, and its four foes are out.
    private (Hero hero, Unit[] foes) startWith(TestChapterConfig run)
    {
        node.beginRun(run);
        BattleObject battle = node.world.battleObject!;
        Hero hero = node.spawnHero(battle);
        battle.battleStatus = BattleStatus.Start;
        node.frames(engine, 240);
        Unit[] foes = node.unitMgr.enemies.Where(f => f.active).ToArray();
        Assert.Equal(4, foes.Length);
        return (hero, foes);
    }

    [Theory]
    // A plain walker, as slow as the slowest of the road.
    [InlineData("""{ "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 1.2 } }""", 1)]
    [InlineData("""{ "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 1.2 } }""", -1)]
    // A thrower, who stops well short of the hero to throw.
    [InlineData(
        """{ "basic": { "property": 1 }, "move": { "range": 6, "speed": 1.4 }, "attack": { "atkName": ["atk1"], "bulletId": 20 } }""",
        1
    )]
    // A chief of twice the health, walking as bosses do.
    [InlineData(
        """{ "basic": { "property": 2, "healthRate": 2 }, "move": { "range": 0.9, "speed": 1.7 } }""",
        -1
    )]
    public void FoesLeftFarBehindComeOnScreenSoonAfterTheHeroStops(string foe, int ranTo)
    {
        (Hero hero, Unit[] foes) = startWith(chapter(foe));

        // A minute of running one way at the lunge's pace leaves every foe hundreds of units behind him.
        hero.node!.x += ranTo * 400f;
        Assert.DoesNotContain(foes, f => onScreen(f, hero));

        // Standing still, the first of them is on screen within a few seconds, and none of the others is left more
        // than a few steps past the edge of the view, where they wait their turn behind the first.
        int frames = 0;
        while (frames < 6 * 60 && !foes.Any(f => onScreen(f, hero)))
        {
            node.frames(engine, 1);
            frames++;
        }
        Assert.True(frames < 6 * 60, "no foe came on screen within 6 s of the hero stopping");
        node.frames(engine, 8 * 60);
        Assert.All(foes, f =>
            Assert.InRange(f.node!.x - hero.node.x, -HalfView - 5f, HalfView + 5f)
        );
    }

    [Theory]
    // A river archer keeps seven paces off, a stone thrower six: stopped at its reach, the archer would stand just
    // out of sight.
    [InlineData(7f)]
    [InlineData(6f)]
    public void AShooterStopsWhereTheHeroCanSeeIt(float range)
    {
        (Hero hero, Unit[] foes) = startWith(chapter(shooters(range)));

        // The hero stands still: the shooters walk in from both sides, stop to shoot and stay there, all of each in
        // sight, so a player who waits sees whom to strike.
        for (int look = 0; look < 3; look++)
        {
            node.frames(engine, 10 * 60);
            Assert.All(foes, f =>
                Assert.True(
                    wholly(f, hero),
                    $"a shooter stands at {f.node!.x - hero.node!.x:0.0}, out of sight"
                )
            );
        }
    }
}
