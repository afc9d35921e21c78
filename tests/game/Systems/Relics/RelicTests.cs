/*
 * Checks the relic rules without any page: default class names and skill texts, chip prices,
 * unlocking and raising, suit levels, and what a save keeps. Table builds the configuration and
 * runs its reload, and Load feeds it with an optional save into a new RelicDataRoot, so no test
 * sees relics changed by another. The last test sends a save through JSON text and loads it again,
 * to prove that the written form can be read back.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Relics;

namespace Zenthra.Game.Tests.Systems.Relics;

[Collection(EngineCollection.Name)]
public sealed class RelicTests : IClassFixture<StoreEngine>
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the shared engine is made current again
    /// before every one of them.
    /// </summary>
    public RelicTests(StoreEngine shared) => shared.engine.MakeCurrent();

    // Relics 1-3 of quality 1 in suit 1; relic 4 in no suit; suit 2 lists no relic of the table.
    private static RelicConfigRoot Table()
    {
        var root = new RelicConfigRoot
        {
            Chip =
            {
                [1] = new RelicChipConfig
                {
                    UnlockCount = 10,
                    BaseCount = 5,
                    UpgradeCount = 5,
                },
            },
            Suit =
            {
                [1] = new RelicSuitConfig
                {
                    Id = 1,
                    IdList = { 3, 1, 2 },
                    Skill =
                    {
                        new RelicSkillConfig
                        {
                            // The suit's skill names no class, which leaves the name to be derived
                            // from suit id and level.
                            Level = 3,
                            Rate = 0.1f,
                            Rate1 = 0.2f,
                        },
                    },
                },
                [2] = new RelicSuitConfig { Id = 2, IdList = { 99 } },
            },
        };
        for (int id = 1; id <= 4; id++)
            root.Config[id] = new RelicConfig
            {
                Id = id,
                Quality = 1,
                Category = id == 4 ? 2 : 1,
                Property =
                {
                    new RelicPropertyConfig
                    {
                        Property = "attack",
                        PropertyValue = 100,
                        AddValueByLevel = 20,
                    },
                },
                Skill =
                {
                    new RelicSkillConfig
                    {
                        // Only relic 1 names its class. The empty name of the others is replaced
                        // by one built from the relic's id and the skill's level, as in
                        // RelicSkill2_3.
                        Level = 3,
                        ClassName = id == 1 ? "RelicSkillByAttackRate" : "",
                    },
                },
            };
        // Must come after all rows are in place: the derived names need the id of the owner, which
        // a skill row does not hold itself.
        root.reload();
        return root;
    }

    /// <summary>
    /// With no save every relic of the table starts locked at level 0; a save is laid over the
    /// table's relics by id.
    /// </summary>
    private static RelicDataRoot Load(Dictionary<string, object?>? saved = null)
    {
        var root = new RelicDataRoot();
        root.reloadData(saved, Table());
        return root;
    }

    [Fact]
    public void ClassNamesDefaultByOwnerAndLevel()
    {
        RelicConfigRoot table = Table();
        Assert.Equal("RelicSkillByAttackRate", table.Config[1].Skill[0].className);
        Assert.Equal("RelicSkill2_3", table.Config[2].Skill[0].className);
        Assert.Equal("RelicSuitSkill1_3", table.Suit[1].Skill[0].className);
        Assert.Equal("ui://IconRotateUI/残锋icon", new RelicConfig { Name = "残锋" }.url);
    }

    /// <summary>
    /// A rate of 0.15 is shown as 15%, the absolute marker drops the minus of -0.2, and a time of 3
    /// gets one decimal. A text without a marker stays as it is, even when a time is set.
    /// </summary>
    [Theory]
    [InlineData("提高[rate]", 0.15f, 0f, "提高15%")]
    [InlineData("降低[absrate]", -0.2f, 0f, "降低20%")]
    [InlineData("持续[time]秒", 0f, 3f, "持续3.0秒")]
    [InlineData("持续秒", 0f, 3f, "持续秒")]
    public void SkillTextsFillTheirMarkers(string key, float rate, float time, string shown)
    {
        var skill = new RelicSkillConfig
        {
            SkillDesc = key,
            Rate = rate,
            Time = time,
        };
        skill.reload(new RelicConfig { Id = 1 });
        Assert.Equal(shown, skill.localizedDesc);
    }

    /// <summary>
    /// A locked relic costs the unlock count. After that the price is 5 + 5 * (level - 1), so 10 at
    /// level 2 and 25 at level 5; level 0 is held at the base price of 5 and does not fall to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10)]
    [InlineData(true, 0, 5)]
    [InlineData(true, 1, 5)]
    [InlineData(true, 2, 10)]
    [InlineData(true, 5, 25)]
    public void ChipPricesGrowWithTheLevel(bool unlock, int level, int chips) =>
        Assert.Equal(chips, Table().Chip[1].getChipCount(unlock, level));

    [Fact]
    public void ChipsUnlockThenRaiseAndTheTopLevelStops()
    {
        RelicData relic = Load().getData(1)!;
        // A locked relic already shows its level 1 value, 100, and not 0.
        Assert.Equal(100, relic.propertys["attack"]);
        relic.addChip(12);
        Assert.True(relic.isNew);
        Assert.True(relic.unlockByChip());
        Assert.Equal((1, 2, RelicStatus.Unlocked), (relic.level, relic.chipCount, relic.status));
        // Unlocking took 10 of the 12 chips, and the 2 left do not cover the 5 for level 2. A
        // refused raise returns false and costs nothing.
        Assert.False(relic.upgradeLevel(1));
        relic.addChip(200);
        relic.view();
        // Ends because upgradeLevel refuses at the top, not for want of chips: 202 are held and
        // the five raises take 75. At level 6 attack is 100 + 5 * 20 = 200.
        while (relic.upgradeLevel(1)) { }
        Assert.Equal((6, 200d), (relic.level, relic.propertys["attack"]));
        Assert.Equal(0, relic.getNeedChipByNextLevel);
        Assert.False(relic.isNew);
    }

    [Fact]
    public void SuitsFollowTheirLowestMemberAndEmptySuitsReadComplete()
    {
        RelicDataRoot root = Load();
        RelicSuitData suit = root.suits[1];
        // Members keep the order of the suit's id list; they are not sorted.
        Assert.Equal(new[] { 3, 1, 2 }, suit.relicList.ConvertAll(r => r.id));
        Assert.Same(suit, root.getData(1)!.suit);
        Assert.Null(root.getData(4)!.suit);
        root.getData(1)!.setLevel(3);
        root.getData(2)!.setLevel(5);
        // Levels set on two members do not help while relic 3 is locked: one missing member holds
        // the suit at 0.
        Assert.Equal((0, false), (suit.level, suit.isUnlock));
        foreach (int id in new[] { 1, 2, 3 })
            root.getData(id)!.unlock();
        // The levels are set again after the unlocks. The suit then reads the lowest of 3, 5 and
        // 4.
        root.getData(1)!.setLevel(3);
        root.getData(2)!.setLevel(5);
        root.getData(3)!.setLevel(4);
        Assert.Equal((3, true, true), (suit.level, suit.isUnlock, suit.isNew));
        root.viewAllSuits();
        Assert.Equal((3, false), (suit.lastLevel, suit.isNew));
        // Suit 2 lists only relic 99, which the table lacks, so it has no members and reads as
        // level 6 and unlocked. Code that walks the suits must expect this.
        Assert.Equal((6, true), (root.suits[2].level, root.suits[2].isUnlock));
        // The arguments are quality, then category. No relic has quality 2, hence null; relic 4
        // alone has quality 1 with category 2, so the random choice has one outcome.
        Assert.Null(root.getRandomRelic(2, 1));
        Assert.Same(root.getData(4), root.getRandomRelic(1, 2));
    }

    [Fact]
    public void TheSaveLeavesOutZerosAndALockedRelicReadsLevelZero()
    {
        RelicDataRoot fresh = Load();
        var saved = fresh.toCacheData();
        Assert.False(saved.ContainsKey("drawCounts"));
        var relic =
            (Dictionary<string, object?>)((Dictionary<string, object?>)saved["data"]!)["1"]!;
        Assert.Equal(new[] { "id" }, relic.Keys);

        // Three cases in one save: relic 5 is not in the table and is dropped, relic 2 has a level
        // but no status and so counts as locked at level 0, and relic 3 is complete.
        RelicDataRoot root = Load(
            new Dictionary<string, object?>
            {
                ["data"] = new Dictionary<string, object?>
                {
                    ["5"] = new Dictionary<string, object?> { ["id"] = 5, ["level"] = 3 },
                    ["2"] = new Dictionary<string, object?> { ["id"] = 2, ["level"] = 3 },
                    ["3"] = new Dictionary<string, object?>
                    {
                        ["id"] = 3,
                        ["status"] = 2,
                        ["level"] = 4,
                        ["chipCount"] = 7,
                    },
                },
            }
        );
        Assert.Null(root.getData(5));
        Assert.Equal((0, false), (root.getData(2)!.level, root.getData(2)!.isUnlock));
        root.addRelicDrawCount(2, 10);
        // Asking for 9 chips when 7 are held takes none: 7 come back after the reload.
        root.getData(3)!.costChip(9);
        string text = JsonParse.SerializeObject(root.toCacheData());
        // JSON turns the number keys into text, so this also checks that ids and draw counts are
        // read back as numbers. Relic 3 at level 4 has attack 100 + 3 * 20 = 160.
        var again = Load(JsonParse.DeserializeObject<Dictionary<string, object?>>(text));
        RelicData kept = again.getData(3)!;
        Assert.Equal(
            (RelicStatus.Viewed, 4, 7, 160d),
            (kept.status, kept.level, kept.chipCount, kept.propertys["attack"])
        );
        Assert.Equal(10, again.drawCounts[2]);
    }
}
