using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems;
using Zenthra.Rewards;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>The book that has a third of each stage's foes carry gold, over a real main screen and a player holding gold.</summary>
[Collection(EngineCollection.Name)]
public sealed class GoldCarrierBookTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A chapter of 3 stages whose pass reward holds 900 gold; a stage of 10 foes.
    private static (BookFixture f, BookSkill53_1 book) carrierBattle(
        MainScreenStage screen,
        double passGold,
        System.Collections.Generic.Dictionary<string, object?>? takenUp = null,
        bool enterStage = true
    )
    {
        var f = new BookFixture(EngineRuntime.Current) { host = { mainData = screen.data } };
        if (takenUp != null)
        {
            var record = new TestRecord();
            foreach (var (key, value) in takenUp)
                record.cacheData[key] = value;
            f.host.battle.takenUpRecord = record;
        }
        f.host.battle.start(); // stage changes raise their events
        f.host.battle.battleStatus = BattleStatus.WaveStay;
        var pass = new SimpleRewardListConfigByProtobuf();
        var entry = new SimpleRewardConfigByProtobuf { Id = 1 };
        entry.Reward["gold"] = passGold;
        pass.Reward[1] = entry;
        pass.reload(true);
        f.host.battle.chapterConfig = new TestChapterConfig(3) { passReward = pass };
        f.host.battle.stageIns = new TestStage(
            new TestChapterStageIns(new TestChapterStageConfig(100), 1f, 1f),
            null
        )
        {
            totalEnemyCount = 10,
        };
        BookLevelConfig row = BookFixture.level(l =>
        {
            l.Rate.Add(0.2f);
            l.Rate1.Add(0.5f);
        });
        BookSkill53_1 book = f.start<BookSkill53_1>(row);
        if (!enterStage)
            return (f, book);
        f.host.battle.battleStatus = BattleStatus.ChangeStage;
        f.host.battle.battleStatus = BattleStatus.WaveStay;
        return (f, book);
    }

    [Fact]
    public void ACarriersGoldFliesToTheCounterAndIsPaidOnceWhenItLands()
    {
        shared.engine.MakeCurrent();
        using var screen = new MainScreenStage(
            new ActivityWorld(
                [],
                ("object", nameof(Zenthra.Data.Catalogue.ObjectDataHandler), GoldCatalogue.Build())
            ).world
        );
        EducationData data = screen.data;
        (BookFixture f, BookSkill53_1 book) = carrierBattle(screen, 900);

        // 900 gold over 3 stages is 300 a stage, of which rate1 0.5 is 150; ceil(10 / 3) = 4 carriers share it,
        // ceil(150 / 4) = ceil(37.5) = 38 each: 152 for the stage.
        Assert.Equal(10, book.counts.Count);
        Assert.Equal(new[] { 38, 38, 38, 38 }, book.counts.Where(c => c > 0));
        Assert.Equal(0.2, f.property("attackRate"), 5);

        double before = data.resourceCount(Resource.Gold);
        // A foe that walks off carries nothing away and takes no carrier's place.
        f.host.battle.foeLeave(new Foe(), true);
        for (int i = 0; i < 10; i++)
        {
            f.host.battle.foeDeath(new Foe(), true);
            Assert.Equal(before, data.resourceCount(Resource.Gold));
        }
        Assert.Equal(152, f.host.battle.extraReward!.Sum(r => r.count));

        // The book and the battle may be over before the icons land: the gold is still the player's.
        f.hero.removeSkillBySkill(book);
        Assert.Equal(0, f.property("attackRate"), 6);
        screen.Step(20);
        Assert.Equal(before, data.resourceCount(Resource.Gold));
        screen.Step(60); // five icons 0.1 s apart, two legs of 4/15 s each
        Assert.Equal(before + 152, data.resourceCount(Resource.Gold));
        screen.Step(120);
        Assert.Equal(before + 152, data.resourceCount(Resource.Gold));
    }

    // Closed mid-stage, the run is taken up again at the stage's start with the carriers it had drawn: the gold of
    // those that fell before was paid then, and the foes falling in their places carry none. Taken up, the run may
    // wait on its start screen, where a book given back or a hit saves its record before the stage has begun: closed
    // there once more, it still owes only the carriers that had not fallen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStagePlayedAgainAfterTheGameClosedPaysItsCarriersOnce(
        bool closedAgainOnItsStartScreen
    )
    {
        shared.engine.MakeCurrent();
        using var screen = new MainScreenStage(new ActivityWorld([]).world);
        (BookFixture first, BookSkill53_1 book) = carrierBattle(screen, 900);
        for (int i = 0; i < 6; i++)
            first.host.battle.foeDeath(new Foe(), true);
        double paidBefore = first.host.battle.extraReward?.Sum(r => r.count) ?? 0;
        var saved = new System.Collections.Generic.Dictionary<string, object?>();
        first.host.battle.saveRecord(saved);
        first.hero.removeSkillBySkill(book);

        if (closedAgainOnItsStartScreen)
        {
            (BookFixture waiting, BookSkill53_1 waitingBook) = carrierBattle(
                screen,
                900,
                saved,
                false
            );
            saved = new System.Collections.Generic.Dictionary<string, object?>();
            waiting.host.battle.saveRecord(saved);
            waiting.hero.removeSkillBySkill(waitingBook);
        }

        (BookFixture again, _) = carrierBattle(screen, 900, saved);
        for (int i = 0; i < 10; i++)
            again.host.battle.foeDeath(new Foe(), true);
        double paidAfter = again.host.battle.extraReward?.Sum(r => r.count) ?? 0;
        Assert.Equal(152, paidBefore + paidAfter);
    }

    // Closed while a carrier's gold is still flying to the counter, the game never pays it: the run taken up again
    // owes that carrier still, and does not count its gold among what it got.
    [Fact]
    public void GoldStillInTheAirWhenTheGameClosesIsPaidInTheStagePlayedAgain()
    {
        shared.engine.MakeCurrent();
        static MainScreenStage withGold() =>
            new(
                new ActivityWorld(
                    [],
                    (
                        "object",
                        nameof(Zenthra.Data.Catalogue.ObjectDataHandler),
                        GoldCatalogue.Build()
                    )
                ).world
            );
        var saved = new System.Collections.Generic.Dictionary<string, object?>();
        using (MainScreenStage closed = withGold())
        {
            double before = closed.data.resourceCount(Resource.Gold);
            (BookFixture first, _) = carrierBattle(closed, 900);
            for (int i = 0; i < 10; i++)
                first.host.battle.foeDeath(new Foe(), true);
            first.host.battle.saveRecord(saved);
            Assert.Equal(before, closed.data.resourceCount(Resource.Gold));
        }
        var got = new SimpleRewardListConfig();
        got.initializeByParameters(
            saved.TryGetValue("extraReward", out object? extra)
                ? extra as System.Collections.Generic.Dictionary<string, object?>
                : null
        );
        Assert.Equal(0, got.Sum(r => r.count));

        using MainScreenStage screen = withGold();
        double start = screen.data.resourceCount(Resource.Gold);
        (BookFixture again, _) = carrierBattle(screen, 900, saved);
        var node = new TestNode();
        again.host.battle.mainNode = node;
        again.host.battle.recordData = new TestRecord();
        for (int i = 0; i < 10; i++)
            again.host.battle.foeDeath(new Foe(), true);
        Assert.DoesNotContain("recordHeroParameters", node.services.calls);
        screen.Step(120);
        Assert.Equal(start + 152, screen.data.resourceCount(Resource.Gold));
        // Saved as it lands, the run no longer owes the gold a game closed right after has paid.
        Assert.Contains("recordHeroParameters", node.services.calls);
    }

    [Fact]
    public void WithoutGoldInThePassRewardNoFoeCarriesAny_TheAttackStillHolds()
    {
        shared.engine.MakeCurrent();
        using var screen = new MainScreenStage(new ActivityWorld([]).world);
        EducationData data = screen.data;
        (BookFixture f, BookSkill53_1 book) = carrierBattle(screen, 0);

        Assert.Empty(book.counts);
        Assert.Equal(0.2, f.property("attackRate"), 5);
        double before = data.resourceCount(Resource.Gold);
        f.host.battle.foeDeath(new Foe(), true);
        screen.Step(120);
        Assert.Equal(before, data.resourceCount(Resource.Gold));
        Assert.Equal(0, f.host.battle.extraReward?.Sum(r => r.count) ?? 0);
    }
}
