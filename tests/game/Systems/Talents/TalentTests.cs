/*
 * Checks the talent system's price, draw cap, texts, draw order, unlocking and saving against
 * exact values from small tables built in memory. Tests usually shape a TalentSelectConfig, pass
 * it with a few talents to Table, and give the result to Load, which yields a fresh TalentDataRoot
 * with or without saved values. Draws then go through upgradeSelectTalent, and progress leaves
 * through toCacheData. The restart tests send that cache through JSON text before loading it
 * again. Random picks are made certain by leaving one talent drawable, or are compared without
 * regard to order.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Talents;

namespace Zenthra.Game.Tests.Systems.Talents;

[Collection(EngineCollection.Name)]
public sealed class TalentTests : IClassFixture<StoreEngine>
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the engine shared by the class is made
    /// current again before each one.
    /// </summary>
    public TalentTests(StoreEngine shared) => shared.engine.MakeCurrent();

    private static TalentConfig Talent(
        int id,
        string className = "",
        int maxLevel = 5,
        int unlockAt = 0
    )
    {
        var talent = new TalentConfig
        {
            Id = id,
            ClassName = className,
            MaxLevel = maxLevel,
            UnlockSelectCount = unlockAt,
        };
        // Levels count from 1 but the list from 0: Level[0] holds Count 10 and Rate 0.01, Level[1]
        // holds 20 and 0.02. One row per level keeps the list in step with MaxLevel.
        for (int lv = 1; lv <= maxLevel; lv++)
            talent.Level.Add(new TalentLevelConfig { Count = lv * 10, Rate = lv * 0.01 });
        return talent;
    }

    private static TalentConfigRoot Table(TalentSelectConfig select, params TalentConfig[] talents)
    {
        var root = new TalentConfigRoot { Select = select };
        foreach (TalentConfig talent in talents)
            root.Config[talent.Id] = talent;
        // Reloading comes after every talent is in Config, so that it works on the whole table.
        root.reload();
        return root;
    }

    /// <summary>
    /// Without saved values the root starts as a new player's; with them it resumes, the draw count
    /// coming from the key "sc".
    /// </summary>
    private static TalentDataRoot Load(
        TalentConfigRoot table,
        Dictionary<string, object?>? saved = null
    )
    {
        var root = new TalentDataRoot();
        root.reloadData(saved, table);
        return root;
    }

    /// <summary>
    /// Cycle(5, 2, 1, 2, 2) means cycles of five slots, two of them typed, with types taken from
    /// the queue 1, 2, 2. A count of 0 leaves only normal slots.
    /// </summary>
    private static TalentSelectConfig Cycle(int cycleCount, int count, params int[] types)
    {
        var select = new TalentSelectConfig
        {
            Random = new TalentSelectRandomConfig { CycleCount = cycleCount, Count = count },
        };
        select.Random.TypeList.AddRange(types);
        return select;
    }

    [Theory]
    [InlineData(0, 110)]
    [InlineData(1, 120)]
    [InlineData(7, 250)]
    public void ThePriceAddsEachReachedStepPerRepetition(int draws, double price)
    {
        // At 7 draws the price is 100 + 5 × 10 + 2 × 50 = 250: the first step counts draws 0 to 4
        // and stops where the second begins, which counts at 5 and 7. Letting the first run on to
        // 7 would give 280.
        var select = new TalentSelectConfig
        {
            Cost = new TalentSelectCostConfig
            {
                Basic = 100,
                List =
                {
                    new TalentSelectCostSingleConfig
                    {
                        SelectCount = 0,
                        Count = 1,
                        Increase = 10,
                    },
                    new TalentSelectCostSingleConfig
                    {
                        SelectCount = 5,
                        Count = 2,
                        Increase = 50,
                    },
                },
            },
        };
        Assert.Equal(price, select.getCost(draws));
    }

    /// <summary>
    /// User level 0 lies below the first row and gets no draws, 4 still has the row of level 1, and
    /// 9 keeps the row of level 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(4, 10, 10)]
    [InlineData(9, 20, 10)]
    public void TheUserLevelCapsTheDraws(int userLevel, int limit, int drawsMade)
    {
        var select = new TalentSelectConfig
        {
            Limit =
            {
                new TalentSelectLimitConfig { UserLevel = 1, SelectCount = 10 },
                new TalentSelectLimitConfig { UserLevel = 5, SelectCount = 20 },
            },
        };
        Assert.Equal(limit, select.getLimit(userLevel));
        Assert.Equal(5, select.getNextUserLevel(drawsMade));
        // No row allows more than 20 draws, so there is no next level and the answer is -1.
        Assert.Equal(-1, select.getNextUserLevel(20));
    }

    // A limit row counts from its own level on; the next level is the first whose row allows more than the saved
    // draws.
    [Theory]
    [InlineData(1, 9, 10, 1)]
    [InlineData(1, 10, 10, 5)]
    [InlineData(4, 11, 10, 5)]
    [InlineData(5, 19, 20, 5)]
    [InlineData(5, 20, 20, -1)]
    [InlineData(0, 0, 0, 1)]
    public void ALevelsDrawCapAndTheNextLevelFollowTheSavedDraws(
        int userLevel,
        int draws,
        int limit,
        int nextLevel
    )
    {
        var select = new TalentSelectConfig
        {
            Limit =
            {
                new TalentSelectLimitConfig { UserLevel = 1, SelectCount = 10 },
                new TalentSelectLimitConfig { UserLevel = 5, SelectCount = 20 },
            },
        };
        // The root's getNextUserLevel looks at the saved draws alone, not at the user's level.
        // With 19 draws it therefore answers 5 even for a user already at level 5, because that
        // row's 20 still leaves one draw.
        TalentDataRoot root = Load(
            Table(select, Talent(1)),
            new Dictionary<string, object?> { ["sc"] = draws }
        );
        Assert.Equal(
            (draws, limit, nextLevel),
            (root.selectCount, root.getSelectLimit(userLevel), root.getNextUserLevel())
        );
    }

    [Fact]
    public void LevelTextsShowTotalsAndFallBackToTheTalentsText()
    {
        TalentConfig talent = Talent(1);
        talent.Desc = "攻击[count]，暴击[rate]";
        talent.Level[1].Desc = "只有[count]";
        // Called for its reload only, once both texts are set; the returned root is not needed.
        Table(new TalentSelectConfig(), talent);
        Assert.Equal(
            "攻击[color=#FF6600]10[/color]，暴击[color=#FF6600]1.0%[/color]",
            talent.Level[0].localizedDesc
        );
        // The level's own text wins over the talent's. It shows 20, the Count of that row, and not
        // the sum 10 + 20 of the levels so far.
        Assert.Equal("只有[color=#FF6600]20[/color]", talent.Level[1].localizedDesc);
        Assert.Equal("ui://EducationUI/TalentIcon1", talent.url);
    }

    [Fact]
    public void TheOpeningComesFirstAndIsSaved()
    {
        var select = Cycle(5, 0);
        select.Sequence.AddRange(new[] { 5, 3 });
        // The table lists 3 before 5, the reverse of the opening, so the picks cannot come from
        // table order.
        TalentDataRoot root = Load(Table(select, Talent(3), Talent(5)));
        Assert.Equal(5, root.upgradeSelectTalent()!.id);
        Assert.Equal(3, root.upgradeSelectTalent()!.id);
        Assert.Equal(2, root.toCacheData()["sc"]);
    }

    [Fact]
    public void AnOpeningEntryThatCannotBeRaisedFallsThroughToTheRandomPick()
    {
        var select = Cycle(0, 0);
        // Talent 4 is still locked and talent 6 at its top level: neither may take a paid draw.
        select.Sequence.AddRange(new[] { 4, 6, 6 });
        var saved = new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                ["6"] = new Dictionary<string, object?>
                {
                    ["id"] = 6,
                    ["s"] = TalentStatus.MaxLevel,
                    ["lv"] = 1,
                },
            },
        };
        // Talent 6 is saved at level 1, which is its top here, and talent 4 needs 9 draws, more
        // than this test makes. Only talent 2 stays drawable.
        TalentDataRoot root = Load(
            Table(select, Talent(2), Talent(4, unlockAt: 9), Talent(6, maxLevel: 1)),
            saved
        );
        for (int draw = 1; draw <= 3; draw++)
        {
            // With one candidate the random pick is certain, and since each draw raises it by one,
            // its level equals the number of the draw.
            TalentData picked = root.upgradeSelectTalent()!;
            Assert.Equal((2, draw), (picked.id, picked.level));
        }
        Assert.Equal(0, root.getData(4)!.level);
        // Nothing drawable at all: no draw is counted.
        TalentDataRoot empty = Load(Table(select, Talent(4, unlockAt: 9)));
        Assert.Null(empty.upgradeSelectTalent());
        Assert.Equal(0, empty.selectCount);
        // At level 0 no level row applies, so the level config is null and the text is empty
        // instead of failing.
        Assert.Null(empty.getData(4)!.levelCon);
        Assert.Equal("", empty.getData(4)!.localizedDesc);
    }

    [Fact]
    public void CyclesServeTypedDrawsFromTheQueueInTurn()
    {
        var select = Cycle(5, 2, 1, 2, 2);
        select.Sequence.AddRange(new[] { 10, 11, 10 });
        TalentDataRoot root = Load(
            Table(
                select,
                Talent(10, "TalentSkillByAttack", maxLevel: 20),
                Talent(11, "TalentSkillByAttack", maxLevel: 20),
                Talent(12, "TalentSkillByHealth", maxLevel: 20)
            )
        );
        // The opening takes three draws, which count towards the first cycle of five. The top
        // level of 20 keeps the talents from running out.
        for (int i = 0; i < 3; i++)
            root.upgradeSelectTalent();
        // The first cycle is cut to 5 - 3 slots, both typed.
        root.getRandomTalent();
        Assert.Equal(1, root.selectCycleByRandom);
        Assert.Single(root.selectIndexesByRandom);
        // The two typed slots took 1 and 2 from the queue 1, 2, 2, leaving one 2 for the next
        // cycle.
        Assert.Equal(new[] { 2 }, root.selectTypesByRandom);
        // The first of these two calls uses the last slot of cycle 1; the second finds none left
        // and opens cycle 2.
        root.getRandomTalent();
        root.getRandomTalent();
        // The second cycle has all five slots: types 2 and then 1 (the queue refilled), three normal; one is used.
        Assert.Equal(2, root.selectCycleByRandom);
        Assert.Equal(new[] { 2, 2 }, root.selectTypesByRandom);
        // Slots are used in random order, so they are compared as a bag, with 0 for a normal slot.
        // Taking the four remaining slots out of the five must leave just the one already used.
        var full = new List<int> { 0, 0, 0, 1, 2 };
        foreach (int slot in root.selectIndexesByRandom)
            Assert.True(full.Remove(slot));
        Assert.Single(full);
    }

    [Fact]
    public void AttackTalentsTakeTurnsAndAMaxedOneDropsOut()
    {
        // Each cycle is a single typed slot and the queue holds only type 1, so every draw here is
        // an attack draw.
        var select = Cycle(1, 1, 1);
        TalentDataRoot root = Load(
            Table(
                select,
                Talent(10, "TalentSkillByAttack", maxLevel: 2),
                Talent(11, "TalentSkillByAttack", maxLevel: 9)
            )
        );
        var picks = new List<int>();
        for (int i = 0; i < 5; i++)
            picks.Add(root.upgradeSelectTalent()!.id);
        // The turns go 10, 11, 10, which brings talent 10 to its top of 2; the remaining draws can
        // only go to 11.
        Assert.Equal(new[] { 10, 11, 10, 11, 11 }, picks);
        Assert.Equal(TalentStatus.MaxLevel, root.getData(10)!.status);
    }

    [Fact]
    public void DrawsUnlockTalentsAndAHalfCycleSurvivesARestart()
    {
        var select = Cycle(5, 0);
        TalentDataRoot root = Load(Table(select, Talent(1, maxLevel: 50), Talent(2, unlockAt: 2)));
        // Talent 2 needs two draws, so it is still locked after the first and opens once the
        // second is counted. Both draws therefore go to talent 1.
        root.upgradeSelectTalent();
        Assert.Equal(TalentStatus.Lock, root.getData(2)!.status);
        root.upgradeSelectTalent();
        Assert.Equal(TalentStatus.Unlock, root.getData(2)!.status);
        // Two of the cycle's five slots are used, which leaves three to be saved.
        Assert.Equal(3, root.selectIndexesByRandom.Count);

        // Going through text makes the load work on parsed JSON values, as after a restart, and
        // not on the live objects.
        string text = JsonParse.SerializeObject(root.toCacheData());
        TalentDataRoot again = Load(
            Table(select, Talent(1, maxLevel: 50), Talent(2, unlockAt: 2)),
            JsonParse.DeserializeObject<Dictionary<string, object?>>(text)
        );
        Assert.Equal(
            (2, 3, 1),
            (again.selectCount, again.selectIndexesByRandom.Count, again.selectCycleByRandom)
        );
        Assert.Equal(2, again.getData(1)!.level);

        // A player without draws saves none of these keys, so loading has to cope with their
        // absence. The key is passed as the message to show which one failed.
        var blank = Load(Table(select, Talent(1))).toCacheData();
        foreach (string key in new[] { "sc", "scr", "sies", "sts", "sidByAtk", "sidByHp" })
            Assert.False(blank.ContainsKey(key), key);
    }

    [Fact]
    public void ATalentWhoseDrawCountIsAlreadyReachedIsDrawableAsSoonAsItLoads()
    {
        // The saved player has maxed its only talent in two draws; a later table adds one drawable after the first.
        var select = Cycle(5, 0);
        TalentDataRoot before = Load(Table(select, Talent(1, maxLevel: 2)));
        before.upgradeSelectTalent();
        before.upgradeSelectTalent();
        string text = JsonParse.SerializeObject(before.toCacheData());

        TalentDataRoot after = Load(
            Table(select, Talent(1, maxLevel: 2), Talent(2, unlockAt: 1)),
            JsonParse.DeserializeObject<Dictionary<string, object?>>(text)
        );
        // The two saved draws already meet unlockAt 1, so the talent opens during the load, with
        // no further draw to trigger it.
        Assert.Equal(TalentStatus.Unlock, after.getData(2)!.status);
        // Talent 1 is at its top, so talent 2 is the only possible pick, and the draw returns the
        // very object the root holds.
        Assert.Same(after.getData(2), after.upgradeSelectTalent());
    }

    [Theory]
    [InlineData(2, 4, TalentStatus.Unlock)] // the table now goes higher: drawable again
    [InlineData(3, 2, TalentStatus.MaxLevel)] // the table now stops at its level: at its top
    [InlineData(3, 5, TalentStatus.Unlock)]
    public void ASavedTalentTakesItsStatusFromItsLevelAgainstTheTablesTop(
        int topBefore,
        int topNow,
        int status
    )
    {
        // Two draws of the only talent bring it to level 2 in every case. That is its top only
        // where topBefore is 2, so the first two cases need a status different from the one before
        // saving.
        var select = Cycle(5, 0);
        TalentDataRoot before = Load(Table(select, Talent(1, maxLevel: topBefore)));
        before.upgradeSelectTalent();
        before.upgradeSelectTalent();
        string text = JsonParse.SerializeObject(before.toCacheData());

        TalentDataRoot after = Load(
            Table(select, Talent(1, maxLevel: topNow)),
            JsonParse.DeserializeObject<Dictionary<string, object?>>(text)
        );
        Assert.Equal((2, status), (after.getData(1)!.level, after.getData(1)!.status));
    }
}
