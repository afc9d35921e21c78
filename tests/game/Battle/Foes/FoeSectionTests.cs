/*
 * Checks how the sections of a foe row are read from JSON, and which default each takes when a key
 * is missing or oddly shaped. The attack and move helpers parse a JSON text with FoeFixtures.tree
 * and pass the tree to initialize on a fresh config, while the counter and convert case reads a
 * whole row through FoeFixtures.row. Cases that resolve a body call FoeFixtures.link() before
 * initialize. BodyRowsReadTheirKeyAndDefaults instead assigns the static FoeTableLinks.current
 * itself, so a test that relies on the fixture's bodies has to link again rather than count on
 * what ran before it.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Battle.Foes;

public class FoeSectionTests
{
    /// <summary>
    /// Links on each call, before initialize, so no case depends on another test having linked
    /// first.
    /// </summary>
    private static FoeAttackConfig attack(string json)
    {
        FoeFixtures.link();
        var config = new FoeAttackConfig();
        config.initialize(FoeFixtures.tree(json));
        return config;
    }

    /// <summary>
    /// A lone text becomes a list of one. Empty text and a missing key both give an empty list, not
    /// a list holding "".
    /// </summary>
    [Theory]
    [InlineData("""{ "atkName": "atk1" }""", new[] { "atk1" })]
    [InlineData("""{ "atkName": ["atk1", "atk2"] }""", new[] { "atk1", "atk2" })]
    [InlineData("""{ "atkName": "" }""", new string[0])]
    [InlineData("""{ }""", new string[0])]
    public void AttackNamesAreAListOrOneText(string json, string[] names) =>
        Assert.Equal(names, attack(json).atkName);

    /// <summary>
    /// Unlike atkName, a missing key gives a list holding one 0 rather than an empty list, so there
    /// is still a first distance to read.
    /// </summary>
    [Theory]
    [InlineData("""{ }""", new[] { 0f })]
    [InlineData("""{ "moveDistance": 3 }""", new[] { 3f })]
    [InlineData("""{ "moveDistance": [1, 2] }""", new[] { 1f, 2f })]
    public void MoveDistancesAreAListOrOneNumber(string json, float[] distances) =>
        Assert.Equal(distances, attack(json).moveDistance);

    [Fact]
    public void AnAbsentKeyTakesItsDefault()
    {
        var config = attack("{}");
        // Comparing one tuple reports the eight defaults together when any of them is off.
        Assert.Equal(
            (0.5f, 1f, true, "dull", "keep", "sequence", "hero", "random"),
            (
                config.turnDelay,
                config.attackRate,
                config.loop,
                config.dull,
                config.keep,
                config.atkNameGetType,
                config.bulletDistanceType,
                config.bulletDistanceGetType
            )
        );
        // A missing count stays null, which is distinct from the lists that a written 0 or []
        // produce.
        Assert.Null(config.count);
        Assert.Null(config.suicide);
        Assert.Null(config.bullet);
    }

    [Fact]
    public void MeleeStepsComeFromANumberOrAList()
    {
        // A bare number n becomes a single step with that count, with min and max both at
        // int.MaxValue and moveType 0.
        var three = Assert.Single(attack("""{ "count": 3 }""").count!);
        Assert.Equal(
            (3, int.MaxValue, int.MaxValue, 0),
            (three.count, three.min, three.max, three.moveType)
        );
        // Zero yields the shared Objs instance, so identity is checked and not just equal content.
        // A change to its content would reach each config that holds it.
        Assert.Same(FoeMeleeAttackCountObject.Objs, attack("""{ "count": 0 }""").count);
        // A step written as an object keeps its own min, still defaults max to int.MaxValue, and
        // gets moveType 1 where the bare number gets 0.
        var listed = Assert.Single(attack("""{ "count": [{ "count": 2, "min": 1 }] }""").count!);
        Assert.Equal(
            (2, 1, int.MaxValue, 1),
            (listed.count, listed.min, listed.max, listed.moveType)
        );
        Assert.Empty(attack("""{ "count": [] }""").count!);
    }

    /// <summary>
    /// A step is over when the count reaches a value drawn between its min and max. Step 0 has min
    /// 2, so a count of 1 is too low and 2 is enough. Index 3 lies past the two steps and reads the
    /// second one, where min and max are both 4, so 2 fails and 4 passes. Wrapping and clamping the
    /// index would both land there, so these cases do not tell them apart.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)] // below min
    [InlineData(0, 2, true)] // min + any draw reaches it
    [InlineData(3, 2, false)] // index 3 of two steps is the second step, whose min is 4
    [InlineData(3, 4, true)]
    public void AMeleeStepEndsOnceItsCountReachesItsMin(int index, int count, bool over)
    {
        var config = attack("""{ "count": [{ "min": 2, "max": 5 }, { "min": 4, "max": 4 }] }""");
        // Fixes the seed so that any draw made through RandomSync repeats from run to run.
        RandomSync.reseed(7);
        Assert.Equal(over, config.checkNextIndex(index, count));
    }

    /// <summary>
    /// The bare number leaves min at int.MaxValue, and a count of 1000 stays far below it.
    /// </summary>
    [Fact]
    public void AStepWithTheDefaultMinNeverEnds() =>
        Assert.False(attack("""{ "count": 2 }""").checkNextIndex(0, 1000));

    /// <summary>
    /// Calls no FoeFixtures.link(), unlike attack: a move section is read here without the linked
    /// tables.
    /// </summary>
    private static FoeMoveConfig move(string json)
    {
        var config = new FoeMoveConfig();
        config.initialize(FoeFixtures.tree(json));
        return config;
    }

    [Fact]
    public void MoveAttackListsAreOneListOrAListPerBattleIndex()
    {
        // A row that names no attack still gets one list holding "attack", so a lookup has
        // something to return.
        Assert.Equal(
            [
                ["attack"],
            ],
            move("{}").attack
        );
        // A flat array is taken as one list shared by the battle indexes, not as one list per
        // name.
        Assert.Equal(
            [
                ["a", "b"],
            ],
            move("""{ "attack": ["a", "b"] }""").attack
        );
        // With nested arrays the battle index counts from 1 and wraps: index 3 gives (3 - 1) % 2 =
        // 0, the first list, and index 2 gives 1, the second.
        var two = move("""{ "attack": [["a"], ["b", "c"]] }""");
        Assert.Equal(["a"], two.getAttack(3));
        Assert.Equal(["b", "c"], two.getAttack(2));
        // A bare text is not wrapped into a list as atkName does it: "a" is dropped and the
        // default list comes back.
        Assert.Equal(
            [
                ["attack"],
            ],
            move("""{ "attack": "a" }""").attack
        );
    }

    [Fact]
    public void AttackRangeDefaultsToTheRange()
    {
        // With no attackRange the value of range, 4, is used; a written attackRange of 2 wins over
        // it.
        Assert.Equal(4f, move("""{ "range": 4 }""").attackRange);
        Assert.Equal(2f, move("""{ "range": 4, "attackRange": 2 }""").attackRange);
        Assert.Equal(1f, move("{}").animTimeScale);
    }

    [Fact]
    public void CounterAndConvertSectionsReadTheirConditions()
    {
        var row = FoeFixtures.row(
            """
            { "basic": { "property": 1 }, "move": {}, "attack": {},
              "counter": { "count": { "count": 3, "attack": "attack2" } },
              "convert": { "list": { "1": { "health": 0.5 }, "2": { "time": 10 } }, "followup": [2, 3, 1] },
              "rage": { "energy": 5, "duration": 6 },
              "death": { "health": 0.1 },
              "prepare": { "2": { "pos": { "x": 3 } } },
              "spine": { "type": "gun", "slots": [{ "slot": "weapon", "attachment": "staff" }] } }
            """
        );
        // The option is 3 for a counter that holds only a count section; a row with no counter at
        // all reads 1.
        Assert.Equal(3, row.counter.option);
        Assert.Equal(("attack2", 3), (row.counter.count!.attack, row.counter.count.count));
        // The written followup is 2, 3, 1. Stage 3 has no entry in the convert list, and it is
        // gone from the result while the others keep their order.
        Assert.Equal([2, 1], row.convert!.followup);
        // The contain flags record which condition an entry wrote: entry 1 has only health, entry
        // 2 only time.
        Assert.True(row.convert.objs[1].containHealth);
        Assert.False(row.convert.objs[1].containTime);
        Assert.True(row.convert.objs[2].containTime);
        Assert.Equal((5, 6f), (row.rage!.energy, row.rage.duration));
        Assert.Equal(0.1f, row.death.heathRate);
        // A position that gives only x takes the type "normal", and a prepare entry without
        // attackRate takes 1.
        Assert.Equal(("normal", 3f), (row.prepare[2].pos!.type, row.prepare[2].pos!.x));
        Assert.Equal(1f, row.prepare[2].attackRate);
        Assert.Equal(
            ("gun", "weapon", "staff"),
            (row.spine.type, row.spine.slots[0].slot, row.spine.slots[0].attachment)
        );
    }

    /// <summary>
    /// One value serves as both width and height, and two are width then height. An empty list or
    /// three values give a zero size instead of an error.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 40 }, 40, 40)]
    [InlineData(new float[] { 40, 80 }, 40, 80)]
    [InlineData(new float[0], 0, 0)]
    [InlineData(new float[] { 1, 2, 3 }, 0, 0)]
    public void BodySizeIsOneOrTwoValues(float[] values, float width, float height)
    {
        var row = new FoePropertyConfig();
        row.Size.AddRange(values);
        // The size is worked out from the Size list during reload, so the list has to be filled
        // first.
        row.reload(null, null);
        Assert.Equal((width, height), (row.size.X, row.size.Y));
    }

    [Fact]
    public void BodyRowsReadTheirKeyAndDefaults()
    {
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(
            """{ "config": { "12": { "id": 5, "scale": 0.5 }, "13": { "job": "boss", "bossIcon": 3 } } }"""
        );
        bodies.reload(null, null);
        // The map key wins over the id written inside the entry: key 12 replaces 5.
        Assert.Equal(12, bodies.getConfig(12)!.id);
        Assert.Equal(0.5f, bodies.getConfig(12)!.scale);
        Assert.Equal(1f, bodies.getConfig(13)!.scale);
        Assert.Equal("mobs", bodies.getConfig(12)!.job);
        Assert.Equal("无", bodies.getConfig(12)!.characterType);
        Assert.Null(bodies.getConfig(12)!.categoryConfig);
        // Links this body table in place of the fixture's, since the basic section finds body 13,
        // and with it the icon number 3, through FoeTableLinks.current.
        FoeTableLinks.current = new FoeTableLinks(bodies, null);
        var basic = new FoeBasicConfig();
        basic.initialize(FoeFixtures.tree("""{ "property": 13 }"""));
        Assert.Equal("ui://IconUI/bossicon_3", basic.bossIconUrl);
    }

    /// <summary>
    /// Body 7 has a health of 150, which the rate multiplies: 2 * 150 = 300. A written health
    /// replaces the 150 before the rate applies, so 0.5 * 1000 = 500. A written 0 counts as an
    /// override and not as a missing key, and a missing rate counts as 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "property": 7, "healthRate": 2 }""", 300)]
    [InlineData("""{ "property": 7, "health": 1000, "healthRate": 0.5 }""", 500)]
    [InlineData("""{ "property": 7, "health": 0 }""", 0)]
    [InlineData("""{ "property": 7 }""", 150)]
    public void BaseHealthIsTheRateTimesTheRowsOrTheOverride(string json, double health)
    {
        FoeFixtures.link();
        var basic = new FoeBasicConfig();
        basic.initialize(FoeFixtures.tree(json));
        Assert.Equal(health, basic.health);
        Assert.Equal("seven", basic.name);
    }

    [Fact]
    public void AnEnemyNameReplacesTheBodyName()
    {
        FoeFixtures.link();
        var basic = new FoeBasicConfig();
        // The tree is built by hand here, which shows that initialize takes a plain dictionary
        // with an int in it as well as parsed JSON.
        basic.initialize(
            new Dictionary<string, object?> { ["property"] = 1, ["enemyName"] = "boss" }
        );
        Assert.Equal("boss", basic.name);
    }
}
