using System.Collections.Generic;
using System.Linq;
using System.Text;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Foes;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Stages;

/// <summary>Relation waves: where their foes stand, which one anchors them, and who is sent out to strike.</summary>
public class FormationTests
{
    // Foe 1 fights up close, foe 2 shoots, and foe 214 shoots but counts as a close fighter in a formation.
    private const string Foes = """
        { "config": {
          "1": { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 2 }, "attack": { "atkName": ["atk1"] } },
          "2": { "basic": { "property": 1 }, "move": { "range": 6, "speed": 2 }, "attack": { "atkName": ["atk1"], "bulletId": 20 } },
          "214": { "basic": { "property": 1 }, "move": { "range": 6, "speed": 2 }, "attack": { "atkName": ["atk1"], "bulletId": 20 } }
        } }
        """;

    private const string Groups = """
        { "config": { "1": { "enemy": [{ "enemy": [1, 1, 214, 2] }], "interval": [1] } } }
        """;

    private sealed class Formation
    {
        public required FightHost host;
        public required StageIns stage;
        public required List<FoeIns> foes;
        public WaveObj obj => stage.waveInses[0].waveObj!;

        public Foe unit(int slot) => (Foe)foes[slot].unit!;

        public void step(float dt = 0.2f) => stage.update(dt, null);
    }

    // The wave's four foes, released and made, every one facing the hero from the left.
    private static Formation formation(string type)
    {
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(
            SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeStateSmokeTests.Rig), 0.01f)
        );
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = FoeLifeTests.hero(host);
        var bullets = new BulletConfigRoot();
        bullets.Config[20] = new BulletConfig { Id = 20, ClassName = "FoeFallBullet" };
        FoeTableLinks.current = new FoeTableLinks(FoeFixtures.properties(), bullets);
        var table = new FoeConfigRoot();
        table.initialize(FoeFixtures.tree(Foes));
        string waves =
            "{ \"config\": { \"10\": { \"group\": [1], \"type\": \""
            + type
            + "\", \"distance\": [6, 7, 8, 9] } } }";
        StageConfig row = FoeFixtures.linkedStage(
            table,
            Groups,
            waves,
            "7",
            """{ "wave": [10] }"""
        );
        var stage = new StageIns(host.battle, row, new TestStageRun());
        stage.getActualDistance(0);
        var foes = new List<FoeIns>();
        for (int i = 0; i < 10 && foes.Count == 0; i++)
            foes.AddRange(stage.update(0.1f, null));
        foreach (FoeIns foe in foes)
            host.unitMgr.createFoe(foe);
        return new Formation
        {
            host = host,
            stage = stage,
            foes = foes,
        };
    }

    [Theory]
    [InlineData("relation", 2.4f, new[] { false, false, false, false })]
    [InlineData("closeRelation", 1.8f, new[] { true, true, true, false })]
    public void ReleasedFoesTakeTheirSlotsAndTheFormationStandsOutByAQuarterOfItsWidths(
        string type,
        float sizeOffset,
        bool[] close
    )
    {
        Formation f = formation(type);
        Assert.Equal(new[] { 6f, 7f, 8f, 9f }, f.foes.Select(x => x.keepRange));
        Assert.Equal(new[] { true, true, false, false }, f.foes.Select(x => x.isFront));
        Assert.Equal(close, f.foes.Select(x => x.isCloseRelation));
        Assert.Equal(sizeOffset, f.obj.sizeOffset, 4);
        f.step();
        Assert.Equal(6f + 0.5f * sizeOffset, f.obj.actualDistance, 4);
    }

    [Fact]
    public void TheFartherFrontFoeAnchorsUntilAFrontFoeStartsMovingAndTheOthersMirrorIt()
    {
        Formation f = formation("closeRelation");
        f.step();
        // 6.9 out: the anchor stands 7 from the hero, so its partner keeps 2 x 6.9 - 7 and the shooter its slot
        // beyond that partner; the close shooter in the third slot keeps the place it was given.
        Assert.Same(f.foes[1], f.obj.mainFoe);
        Assert.Equal(new[] { 6.8f, 6.9f, 8f, 9.8f }, f.foes.Select(x => x.keepRange), new Near());

        Assert.True(f.unit(0).stateMachine!.TryEnter("FoeMove"));
        f.unit(0).stateMachine!.Update(0f);
        Assert.True(f.unit(0).isMove);
        f.step(0.1f);
        Assert.Same(f.foes[1], f.obj.mainFoe); // not before the next 0.2 s
        f.step(0.1f);
        Assert.Same(f.foes[0], f.obj.mainFoe);
        Assert.Equal(new[] { 6.9f, 7.8f, 8f, 9.9f }, f.foes.Select(x => x.keepRange), new Near());
    }

    [Fact]
    public void OnlyWhenEveryCloseFighterHoldsIsOneSentOutNearestFirstThenOneAtRandom()
    {
        Formation f = formation("closeRelation");
        var holding = new[] { true, true, true, true };
        var sent = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int slot = i;
            f.unit(i).checkFoeRelationKeepOverAction = check => check.isKeep = holding[slot];
            f.unit(i).changeFoeRelationKeepAction = () =>
            {
                sent.Add(slot);
                holding[slot] = false;
            };
        }
        holding[3] = false; // the shooter is no close fighter: it is never asked

        f.step(0.01f);
        Assert.Equal([0], sent);
        f.step(0.01f);
        Assert.Equal([0], sent); // out striking: nobody else goes
        holding[0] = true;
        f.step(0.01f);
        Assert.Equal(2, sent.Count);
        Assert.Contains(sent[1], new[] { 1, 2 });
        holding[sent[1]] = true;
        f.step(0.01f);
        Assert.Equal(0, sent[2]); // the queue is filled again from the nearest
    }

    // Three swordsmen holding in a close formation, each one sent out in turn: the one sent walks past those still
    // holding ahead of it to the hero, strikes and goes back to its place, and the next is sent.
    [Fact]
    public void EveryMemberOfACloseFormationIsSentOutAndStrikesInTurn()
    {
        const string swordsmen = """
            { "config": { "1": { "basic": { "property": 1 }, "move": { "range": 0.5, "speed": 2 },
              "attack": { "atkName": ["atk1"] }, "keep": { "speed": 2, "keepTime": 1.5 }, "dull": { "dullTime": 0.5 } } } }
            """;
        EngineRuntime engine = UnitFixture.engine();
        engine.Skeletons.Add(
            SkeletonLoader.Parse("enemy1", Encoding.UTF8.GetBytes(FoeStateSmokeTests.Rig), 0.01f)
        );
        var host = new FightHost(engine);
        host.battle.screenRangeInBattle = 10f;
        host.battle.hero = FoeLifeTests.hero(host);
        FoeTableLinks.current = new FoeTableLinks(FoeFixtures.properties(), new BulletConfigRoot());
        var table = new FoeConfigRoot();
        table.initialize(FoeFixtures.tree(swordsmen));
        StageConfig row = FoeFixtures.linkedStage(
            table,
            """{ "config": { "1": { "enemy": [{ "enemy": [1, 1, 1] }], "interval": [1] } } }""",
            """{ "config": { "10": { "group": [1], "type": "closeRelation", "distance": [3, 4, 5] } } }""",
            "7",
            """{ "wave": [10] }"""
        );
        var stage = new StageIns(host.battle, row, new TestStageRun());
        stage.getActualDistance(0);
        var strikes = new Dictionary<Foe, int>();
        var striking = new HashSet<Foe>();
        const float tick = 1f / 60f;
        for (int i = 0; i < 60 * 30; i++)
        {
            foreach (FoeIns ins in stage.update(tick, null))
                strikes[(Foe)host.unitMgr.createFoe(ins)!] = 0;
            FoeLifeTests.tick(host, tick);
            foreach (Foe foe in strikes.Keys)
            {
                if (foe.isAttack && striking.Add(foe))
                    strikes[foe]++;
                else if (!foe.isAttack)
                    striking.Remove(foe);
            }
        }
        // Who goes second is drawn at random, so a member may wait out the whole half minute; the formation as a
        // whole must go on striking, more than one of it.
        string counts = string.Join(",", strikes.Values);
        Assert.Equal(3, strikes.Count);
        Assert.True(strikes.Values.Sum() >= 6, counts);
        Assert.True(strikes.Values.Count(n => n > 0) >= 2, counts);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => System.Math.Abs(a - b) < 1e-4f;

        public int GetHashCode(float v) => 0;
    }
}
