/*
 * Checks how a foe row sorts its section keys by stage, entry and rage, and how later lookups fall
 * back when a stage or key is missing. FoeConfig.placeOf splits a key; the row then files the
 * section in a map per stage, and the getters read those maps with fallbacks that differ between
 * attack, dull and keep. The last cases cover the table as a whole, with its pool kinds and
 * references by id, and the state names that a body's category adds or replaces. Rows come from
 * FoeFixtures, so the numbers given as property refer to bodies in its tables.
 */
using System;
using Xunit;
using Zenthra.Battle.Foes;

namespace Zenthra.Game.Tests.Battle.Foes;

public class FoeTableTests
{
    /// <summary>
    /// A key without a stage prefix belongs to stage 1. The entry is what remains after the prefix,
    /// and the name is the entry up to its underscore: "stage2attack_far" gives stage 2, entry
    /// "attack_far" and name "attack". Digits that follow the word directly stay in the name, as in
    /// "attack2_1", which gives "attack2".
    /// </summary>
    [Theory]
    [InlineData("attack", "attack", 1, "attack", "attack")]
    [InlineData("attack2", "attack", 1, "attack2", "attack2")]
    [InlineData("attackJump", "attack", 1, "attackJump", "attackJump")]
    [InlineData("attack_2", "attack", 1, "attack_2", "attack")]
    [InlineData("attack2_1", "attack", 1, "attack2_1", "attack2")]
    [InlineData("stage2attack", "attack", 2, "attack", "attack")]
    [InlineData("stage2attack3", "attack", 2, "attack3", "attack3")]
    [InlineData("stage3attack2", "attack", 3, "attack2", "attack2")]
    [InlineData("stage2attack_far", "attack", 2, "attack_far", "attack")]
    [InlineData("dull2", "dull", 1, "dull2", "dull2")]
    [InlineData("stage2dull", "dull", 2, "dull", "dull")]
    public void FamilyKeysLandOnTheirStageAndEntry(
        string key,
        string word,
        int stage,
        string entry,
        string name
    )
    {
        var place = FoeConfig.placeOf(key, word);
        Assert.Equal((stage, entry, name), (place.stage, place.entryKey, place.name));
    }

    [Fact]
    public void RageKeysGoToTheRageSetsAndKeepTheirAttackKey()
    {
        var row = FoeFixtures.row(
            """
            { "basic": { "property": 1 }, "move": {}, "ragemove": { "speed": 4 }, "ragestage2move": { "speed": 5 },
              "attack": {}, "rageattack": { "attackRate": 2 }, "ragestage2attack1": { "attackRate": 3 },
              "attack_2": { "attackRate": 4 } }
            """
        );
        // The rage prefix comes before the stage prefix, so "ragestage2move" lands in the rage set
        // of stage 2 and "ragemove" in that of stage 1.
        Assert.Equal(4f, row.rageMoveConfigs[1].speed);
        Assert.Equal(5f, row.rageMoveConfigs[2].speed);
        Assert.Equal(2f, row.rageAttackConfigs[1]["attack"].attackRate);
        Assert.Equal(3f, row.rageAttackConfigs[2]["attack1"].attackRate);
        Assert.Equal("attack1", row.rageAttackConfigs[2]["attack1"].attackKey);
        // The map is keyed by the full entry, while attackKey holds the name without the
        // underscore suffix.
        Assert.Equal("attack", row.attackConfigs[1]["attack_2"].attackKey);
        // Rage moves stay out of the plain map, which holds only the stage 1 entry.
        Assert.Single(row.moveConfigs);
    }

    /// <summary>
    /// The highest stage is taken from the plain move and attack maps, and a map with a single
    /// entry is passed over. In the third case attack holds stages 1 and 4, which gives 4. In the
    /// last one the rage move and the dull section do not count, so the result stays 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "move": {}, "stage3move": {}, "attack": {} }""", 3)]
    [InlineData("""{ "stage3move": {}, "attack": {} }""", 1)] // one map entry never counts
    [InlineData("""{ "move": {}, "attack": {}, "stage4attack": {} }""", 4)]
    [InlineData("""{ "move": {}, "ragestage5move": {}, "attack": {}, "stage3dull": {} }""", 1)]
    public void MaxStageCountsOnlyMoveAndAttackSetsOfTwoOrMore(string sections, int maxStage)
    {
        var tree = FoeFixtures.tree(sections);
        // The basic section is added to the parsed tree, so the cases need to list only the
        // sections that matter.
        tree["basic"] = FoeFixtures.tree("""{ "property": 1 }""");
        FoeFixtures.link();
        var row = new FoeConfig();
        row.initialize("1", tree);
        Assert.Equal(maxStage, row.maxStage);
    }

    [Fact]
    public void AttackLookupsFallBackToTheRowDefaultNotToThePlainSet()
    {
        var row = FoeFixtures.row(
            """
            { "basic": { "property": 1 }, "move": {},
              "attack": { "attackRate": 1 }, "stage2attack": { "attackRate": 2 } }
            """
        );
        Assert.Equal(2f, row.getAttackConfig(2, "attack", false)!.attackRate);
        // Stage 4 has no attack set, so the row's default comes back as the same instance.
        Assert.Same(row.attackConfig, row.getAttackConfig(4, "attack", false));
        Assert.Same(row.attackConfig, row.getAttackConfig(1, "attack1", false));
        // A rage lookup with no rage set skips the plain stage 2 set, whose rate is 2, and goes
        // straight to the row's default.
        Assert.Same(row.attackConfig, row.getAttackConfig(2, "attack", true));
        Assert.True(row.isClose);
        Assert.False(row.isFar);
    }

    [Fact]
    public void RestAndKeepLookupsReadStageOneWhenTheStageHasNoMap()
    {
        var row = FoeFixtures.row(
            """
            { "basic": { "property": 1 }, "move": {}, "attack": {},
              "dull": { "dullTime": 1 }, "dull2": { "dullTime": 2 }, "stage3dull": { "dullTime": 3 },
              "keep": { "range": 4 } }
            """
        );
        // Stage 2 has no dull map, so the stage 1 map is searched with the same key and finds
        // "dull2".
        Assert.Equal(2f, row.getDullConfig(2, "dull2")!.dullTime);
        Assert.Equal(3f, row.getDullConfig(3, "dull")!.dullTime);
        // Once the stage has a map of its own, a missing key gives the row's default with time 1,
        // not the "dull2" of stage 1 with time 2.
        Assert.Equal(1f, row.getDullConfig(3, "dull2")!.dullTime); // stage 3 has a map, without "dull2"
        // Stage 5 has no keep map and stage 1 has no "keep9", so the row's plain keep section
        // answers.
        Assert.Equal(4f, row.getKeepConfig(5, "keep9")!.range);
    }

    [Fact]
    public void ARowWithoutMoveOrAttackStaysWithoutDefaults()
    {
        var row = FoeFixtures.row("""{ "basic": { "property": 1 } }""");
        // Lookups return null when the row has no such section, so callers must be ready for it.
        // The counter differs from rage and convert: it exists even when not written, with option
        // 1.
        Assert.Null(row.moveConfig);
        Assert.Null(row.attackConfig);
        Assert.Null(row.getMoveConfig(1, false));
        Assert.False(row.isClose);
        Assert.Null(row.rage);
        Assert.Null(row.convert);
        Assert.Equal(1, row.counter.option);
    }

    /// <summary>
    /// A stage prefix must be followed by a number that fits an int. Assert.Throws accepts only the
    /// exact type, so 99999999999, which is beyond int.MaxValue, has to surface as a
    /// FormatException and not as an OverflowException.
    /// </summary>
    [Theory]
    [InlineData("stageXmove")]
    [InlineData("stageattack")]
    [InlineData("stage99999999999attack")]
    public void AMalformedStageRejectsTheRow(string key) =>
        Assert.Throws<FormatException>(() =>
            FoeFixtures.row("{ \"basic\": { \"property\": 1 }, \"" + key + "\": {} }")
        );

    [Fact]
    public void PoolKindsAreDistinctInFileOrder()
    {
        var root = FoeFixtures.table(
            """
            { "config": {
              "30": { "basic": { "property": 2 } },
              "10": { "basic": { "property": 1 } },
              "20": { "basic": { "property": 7 } },
              "40": { "basic": { "property": 1, "healthRate": 2 } }
            } }
            """
        );
        // The kinds follow the order in the file, so row 30 comes first. Row 40 uses the same body
        // as row 10 and adds no fourth kind.
        Assert.Collection(
            root.stackConfigs,
            s => Assert.Equal(("2", "2"), (s.className, s.character)),
            s => Assert.Equal(("1", "1"), (s.className, s.character)),
            s => Assert.Equal(("1", "17"), (s.className, s.character))
        );
        // The row list is sorted by id, unlike the pool kinds above.
        Assert.Equal([10, 20, 30, 40], root.configList.ConvertAll(r => r.id));
        var reference = new FoeConfigObject(-20, root);
        // A negative reference keeps its sign in id and still finds a row, although the table has
        // no key -20. An id with no match gives a null config instead of throwing.
        Assert.Equal(-20, reference.id);
        Assert.True(reference.config!.isChest);
        Assert.Null(new FoeConfigObject(99, root).config);
    }

    [Fact]
    public void CategoryStatesAreAddedAfterTheBaseStates()
    {
        // A body whose category adds no states shares the static array itself, so that array must
        // not be changed through a row.
        Assert.Same(
            FoeConfig.StateTypes,
            FoeFixtures.row("""{ "basic": { "property": 1 } }""").stateTypes
        );
        var boss = FoeFixtures.row("""{ "basic": { "property": 2 } }""");
        // 14 base states plus the two from the category; adding a base state shifts both this
        // count and the slice below.
        Assert.Equal(16, boss.stateTypes.Length);
        Assert.Equal(["ShootFoeAttack", "ComboFoeAttack"], boss.stateTypes[14..]);
        Assert.True(boss.isBoss);
    }

    /// <summary>
    /// Body 2 names a state for attack and another for attack in stage 2, so stage 3 falls back to
    /// the first. With "attack2" in stage 2 no stage form matches, and the role's state is used.
    /// Body 8 names states only for "attack2" and for move in stage 2, so its other lookups end at
    /// the fallback passed in. A stage of -1 is tolerated and matches no stage form.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "attack", "attack", "ShootFoeAttack")]
    [InlineData(2, 2, "attack", "attack", "ComboFoeAttack")]
    [InlineData(2, 3, "attack", "attack", "ShootFoeAttack")]
    [InlineData(2, 2, "attack", "attack2", "ShootFoeAttack")] // the stage form is built from the attack's name
    [InlineData(8, 1, "attack", "attack2", "FoeSkillAttack")]
    [InlineData(8, 3, "attack", "attack2", "FoeSkillAttack")]
    [InlineData(8, 1, "attack", "attack", "FoeAttack")]
    [InlineData(8, 2, "move", null, "FoeDashMove")]
    [InlineData(8, 1, "move", null, "FoeMove")]
    [InlineData(8, -1, "move", null, "FoeMove")]
    [InlineData(1, 2, "move", null, "FoeMove")]
    public void StateNamesResolveByStageThenAttackThenRole(
        int property,
        int stage,
        string role,
        string? attack,
        string expected
    )
    {
        var row = FoeFixtures.row("{ \"basic\": { \"property\": " + property + " } }");
        // Covers only the attack and move roles; a case for another role would need its own
        // fallback here.
        string fallback = role == "attack" ? "FoeAttack" : "FoeMove";
        Assert.Equal(expected, row.getStateType(stage, role, fallback, attack));
    }
}
