/*
 * Exercises EquipmentDataRoot, which holds owned piece counts, loadouts and category levels,
 * without the game state around it. A test usually builds a saved dictionary with Saved or by
 * hand, turns it into a root with Load, calls the root or its pieces and suits, and compares the
 * result with worked numbers. An EquipmentIns carries a piece's data and a quality, so tests
 * create one freely to ask about value, merging or slot comparison. The class sits in the engine
 * collection, so xunit does not run it in parallel with other classes of that collection.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Systems.Equipment;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Equipment;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class EquipmentDataTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// Reads a nested section of saved data. A missing key or a value of another type throws, which
    /// fails the test at the point where the shape differs.
    /// </summary>
    private static Dictionary<string, object?> Dict(Dictionary<string, object?> d, string key) =>
        (Dictionary<string, object?>)d[key]!;

    [Fact]
    public void CountsSaveWithTheirZeroesAndAnUnownedPieceSavesNone()
    {
        // The zero for quality 2 is deliberate: it must add nothing to the total, yet still be
        // written back below.
        EquipmentDataRoot root = Load(Saved((Sword, [(1, 4), (2, 0)])));
        Assert.Equal(
            (4, 0, 4),
            (
                root.getData(Sword)!.getCount(1),
                root.getData(Sword)!.getCount(2),
                root.getData(Sword)!.count
            )
        );

        var saved = root.toCacheData();
        var data = Dict(saved, "data");
        // The zero entry stays in "q", so a quality once held is told apart from one never held.
        // Keys are written as text and counts as plain ints.
        Assert.Equal(
            new Dictionary<string, object?> { ["1"] = 4, ["2"] = 0 },
            Dict(Dict(data, "1001"), "q")
        );
        // The ring still has a row under "data" although it was never owned; only its counts are
        // left out.
        Assert.False(Dict(data, "2001").ContainsKey("q"));
        // A damaged save's negative count reads as none held.
        EquipmentData damaged = Load(Saved((Sword, [(1, -3), (2, 2)]))).getData(Sword)!;
        // The -3 is read as 0 before summing, so the total is 2 and not -1.
        Assert.Equal((0, 2), (damaged.getCount(1), damaged.count));
        // No category was raised here, so the levels section "cl" is left out of the save
        // altogether.
        Assert.False(saved.ContainsKey("cl"));
        // Loadout 1 starts selected and empty; every loadout row gets one.
        Assert.Equal(
            (1, 0, 2),
            (root.getSuit(1)!.status, root.getSuit(2)!.status, root.suit.Count)
        );
    }

    [Fact]
    public void LevelsLoadoutsAndChannelCountsSurviveASaveAndLoad()
    {
        // Two quality 3 swords, one category upgrade, one worn sword and two channel additions
        // give each saved section something to lose.
        EquipmentDataRoot root = Load(Saved((Sword, [(3, 2)])));
        root.upgradeCategoryLevel(1);
        root.getSuit(1)!.addEquipment(1, new EquipmentIns(root.getData(Sword)!, 3));
        root.addEquipment(3, 2, "store");
        root.addEquipment(3, 1, null);

        // Going through real JSON text matters: numbers and nested maps come back as whatever the
        // parser makes, and loading has to accept those as well as the ints used elsewhere in
        // these tests.
        var text = Zenthra.Foundation.Convert.JsonParse.SerializeObject(root.toCacheData());
        EquipmentDataRoot again = Load(
            Zenthra.Foundation.Convert.JsonParse.DeserializeObject<Dictionary<string, object?>>(
                text
            )
        );
        Assert.Equal(2, again.getCategoryLevel(1));
        Assert.Equal(1, again.getCategoryLevel(2));
        EquipmentIns worn = again.getSuit(1)!.getInstance(1)!;
        // The level is not stored with the worn piece's own values in this setup: the sword is of
        // category 1, which was raised from 1 to 2, so the worn piece reports 2.
        Assert.Equal((Sword, 3, 2), (worn.id, worn.quality, worn.level));
        Assert.Equal(2, again.equipmentCounts["store"][3]);
        Assert.Equal(2, again.equipmentDrawCounts["store"]);
        // The addition with a null channel leaves no draw count behind, so "store" is the single
        // entry.
        Assert.Single(again.equipmentDrawCounts);
    }

    [Fact]
    public void APieceIsSpareUntilEveryCopyOfItsQualityIsWorn()
    {
        // The argument of hasSparePiece is a loadout number. One sword is owned and loadout 1 is
        // still empty, so that sword is spare until it is put on.
        EquipmentDataRoot root = Load(Saved((Sword, [(1, 1), (2, 0)])));
        Assert.True(root.hasSparePiece(1));
        root.getSuit(1)!.addEquipment(1, new EquipmentIns(root.getData(Sword)!, 1));
        Assert.False(root.hasSparePiece(1));
        // A second copy of the worn one is spare; so is anything for a loadout that wears nothing.
        root.getData(Sword)!.addEquipment(1, 1);
        Assert.True(root.hasSparePiece(1));
        // A recorded quality with a count of zero is no piece, so even an empty loadout finds
        // nothing spare.
        Assert.False(Load(Saved((Sword, [(1, 0)]))).hasSparePiece(1));
    }

    [Fact]
    public void TheOldFormCountsEachPieceAndPutsTheWornOnesInTheirSlots()
    {
        // In the old form each piece is its own entry under "inst", with quality in "qu" and, when
        // worn, its slot in "slotId". The three swords cover worn, unworn and without any quality;
        // the ring has both forms at once.
        var saved = new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                ["1001"] = new Dictionary<string, object?>
                {
                    ["inst"] = new Dictionary<string, object?>
                    {
                        ["a"] = new Dictionary<string, object?> { ["qu"] = 3, ["slotId"] = 2 },
                        ["b"] = new Dictionary<string, object?> { ["qu"] = 3 },
                        ["c"] = new Dictionary<string, object?>(),
                    },
                },
                ["2001"] = new Dictionary<string, object?>
                {
                    ["inst"] = new Dictionary<string, object?>
                    {
                        ["a"] = new Dictionary<string, object?> { ["qu"] = 2 },
                    },
                    ["q"] = new Dictionary<string, object?> { ["2"] = 5 },
                },
            },
            ["suit"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?> { ["id"] = 1, ["status"] = 1 },
            },
        };
        EquipmentDataRoot root = Load(saved);
        // A piece without "qu" takes the row's base quality; a later "q" replaces what the old form counted.
        Assert.Equal((2, 1), (root.getData(Sword)!.getCount(3), root.getData(Sword)!.getCount(1)));
        // The ring's old entry alone would count 1 at quality 2. The result is 5 and not 6,
        // because "q" overrides and does not add.
        Assert.Equal(5, root.getData(CopperRing)!.getCount(2));
        // The slot comes from "slotId" alone: a sword, of category 1, ends up in slot 2 as the
        // save says.
        EquipmentIns slot2 = root.getSuit(1)!.getInstance(2)!;
        Assert.Equal((Sword, 3), (slot2.id, slot2.quality));
    }

    // A damaged save may name a slot the hero does not have, in either form: such a piece is not worn.
    [Fact]
    public void ALoadoutKeepsOnlyThePiecesOfTheSixSlots()
    {
        Dictionary<string, object?> worn(int id) => new() { ["id"] = id, ["quality"] = 2 };
        var saved = Saved((Sword, [(2, 3)]), (CopperRing, [(2, 1)]));
        // Slots 0, 7 and -1 lie just outside the range 1 to 6 and must be dropped without spoiling
        // the valid neighbours 1 and 2.
        saved["suit"] = new Dictionary<string, object?>
        {
            ["1"] = new Dictionary<string, object?>
            {
                ["id"] = 1,
                ["equip"] = new Dictionary<string, object?>
                {
                    ["1"] = worn(Sword),
                    ["0"] = worn(Sword),
                    ["7"] = worn(Sword),
                    ["-1"] = worn(Sword),
                    ["2"] = worn(CopperRing),
                },
            },
        };
        // Keys are sorted first, since a dictionary promises no order.
        Assert.Equal([1, 2], Load(saved).getSuit(1)!.equipments.Keys.Order());

        // The same rule for the old form: "slotId" 9 is ignored while the piece with 1 is worn.
        var old = new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                ["1001"] = new Dictionary<string, object?>
                {
                    ["inst"] = new Dictionary<string, object?>
                    {
                        ["a"] = new Dictionary<string, object?> { ["qu"] = 3, ["slotId"] = 9 },
                        ["b"] = new Dictionary<string, object?> { ["qu"] = 3, ["slotId"] = 1 },
                    },
                },
            },
            ["suit"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?> { ["id"] = 1 },
            },
        };
        Assert.Equal([1], Load(old).getSuit(1)!.equipments.Keys);
    }

    /// <summary>
    /// Both result arrays are indexed by quality from 0 to 4. With 4, 2 and 3 pieces at qualities 1
    /// to 3, three of quality 3 make one of quality 4, the two of quality 2 are too few, and three
    /// of quality 1 make one of quality 2. Working downwards keeps that new piece from joining the
    /// two already there.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 2, 3 }, new[] { 0, 0, 1, 0, 1 }, new[] { 0, 3, 0, 3, 0 })]
    [InlineData(new[] { 9, 0, 0 }, new[] { 0, 0, 3, 0, 0 }, new[] { 0, 9, 0, 0, 0 })] // made pieces merge no further
    [InlineData(new[] { 2, 5, 1 }, new[] { 0, 0, 0, 1, 0 }, new[] { 0, 0, 3, 0, 0 })]
    public void AutoMergeTakesThreesFromTheTopDown(int[] counts, int[] added, int[] removed)
    {
        // Five pieces of quality 4 would be enough for a merge, yet the removed count at index 4
        // stays 0 in each case: auto merge consumes qualities 1 to 3 only.
        EquipmentDataRoot root = Load(
            Saved((Sword, [(1, counts[0]), (2, counts[1]), (3, counts[2]), (4, 5)]))
        );
        (int[] a, int[] r) = root.getData(Sword)!.autoMerge();
        Assert.Equal(added, a);
        Assert.Equal(removed, r);
        Assert.Equal(counts[0], root.getData(Sword)!.getCount(1)); // nothing is changed
    }

    /// <summary>
    /// Builds a merge table with a single row, so other qualities have no rule. SCnt asks for
    /// further copies of the same piece, ScCnt for normal pieces of the same kind at quality
    /// ScQuality.
    /// </summary>
    private static Dictionary<int, EquipmentMergeMaterialConfig> Rule(
        int quality,
        int sCnt = 0,
        int scCnt = 0,
        int scQuality = 0
    ) =>
        new()
        {
            [quality] = new()
            {
                SCnt = sCnt,
                ScCnt = scCnt,
                ScQuality = scQuality,
            },
        };

    /// <summary>
    /// The piece being merged counts too: 7 copies with two more asked give 7 / 3 = 2. For a normal
    /// ring with two others asked, 1 + 4 = 5 normal rings give 5 / 3 = 1. A super ring is outside
    /// that total, so one owned with 5 normal rings is limited by the single super piece to 1.
    /// </summary>
    [Theory]
    // same piece: 7 pieces and two more asked make two merges
    [InlineData(1, 2, 0, 0, Sword, 7, 0, 2)]
    // a normal piece stops at 10, a super one does not
    [InlineData(10, 1, 0, 0, Sword, 4, 0, 0)]
    [InlineData(10, 1, 0, 0, SuperBow, 4, 0, 2)]
    // same kind at 5: the normal piece is one of the totals, the super one is not
    [InlineData(5, 0, 2, 5, CopperRing, 1, 4, 1)]
    [InlineData(5, 0, 2, 5, FireRing, 1, 5, 1)]
    [InlineData(5, 0, 2, 5, CopperRing, 2, 1, 1)]
    // same kind at 10: the window refuses a normal piece there, so the dot must too
    [InlineData(10, 0, 1, 10, CopperRing, 1, 3, 0)]
    [InlineData(10, 0, 1, 10, FireRing, 1, 3, 1)]
    // a material quality outside 1 to 11 counts no merge
    [InlineData(6, 0, 1, 0, CopperRing, 1, 1, 0)]
    public void MergeCountsFollowTheRuleOfEachQuality(
        int quality,
        int sCnt,
        int scCnt,
        int scQuality,
        int piece,
        int owned,
        int otherNormal,
        int merges
    )
    {
        // The jade ring supplies the other normal pieces of the ring cases. The sword and bow
        // cases pass 0 for it.
        EquipmentDataRoot root = Load(
            Saved((piece, [(quality, owned)]), (JadeRing, [(quality, otherNormal)])),
            Build(Rule(quality, sCnt, scCnt, scQuality))
        );
        // The merge counts are worked out here, so this has to run before they are read.
        root.checkCanMerge();
        // The count is filed under the quality a merge would make, one above the quality consumed.
        Assert.Equal(merges, root.qualityCountsById[piece][quality + 1]);
        Assert.Equal(merges > 0, new EquipmentIns(root.getData(piece)!, quality).canMerge);
    }

    [Fact]
    public void AQualityElevenPieceNeverMerges()
    {
        // Three copies are held so that a shortage of pieces cannot be the reason for the refusal.
        EquipmentDataRoot root = Load(Saved((SuperBow, [(11, 3)])));
        root.checkCanMerge();
        Assert.False(new EquipmentIns(root.getData(SuperBow)!, 11).canMerge);
        Assert.True(new EquipmentIns(root.getData(SuperBow)!, 11).reachMaxQuality);
        // The top quality depends on the piece: 10 for a normal one, 11 for a super one.
        Assert.True(new EquipmentIns(root.getData(Sword)!, 10).reachMaxQuality);
        Assert.False(new EquipmentIns(root.getData(SuperBow)!, 10).reachMaxQuality);
    }

    /// <summary>
    /// The value is (base 100 + 10 for each level above 1) times a multiplier for the quality.
    /// Super pieces have their own multipliers, so quality 5 gives 2.0 for the sword and 3.0 for
    /// the bow.
    /// </summary>
    [Theory]
    [InlineData(Sword, 5, 3, 240)] // (100 + 10 x 2) x 2.0
    [InlineData(SuperBow, 5, 3, 360)] // (100 + 10 x 2) x 3.0
    [InlineData(Sword, 1, 1, 100)]
    [InlineData(Sword, 0, 1, 100)] // below the table: the first multiplier
    [InlineData(Sword, 11, 1, 560)] // a reward may name 11: the last normal multiplier
    [InlineData(SuperBow, 11, 1, 1000)]
    public void ThePropertyValueGrowsWithLevelAndQuality(
        int piece,
        int quality,
        int level,
        double value
    )
    {
        EquipmentDataRoot root = Load(null);
        // A category starts at level 1, so reaching level 3 takes two upgrades. Sword and bow are
        // both of category 1, so the same upgrades serve either piece.
        for (int l = 1; l < level; l++)
            root.upgradeCategoryLevel(1);
        Assert.Equal(value, new EquipmentIns(root.getData(piece)!, quality).getPropertyValue(), 4);
    }

    [Fact]
    public void OnlyReachedBasePropertySkillsRaiseTheFinalValue()
    {
        // Three skills separate the conditions: one active from the start, one needing quality 3,
        // and one of another class that must not count even with a rate of 1.
        EquipmentConfigRoot table = Build();
        table.Skill[1] = new()
        {
            Id = 1,
            ClassName = EquipmentIns.BasePropertyRateClass,
            Rate = 0.25f,
            Quality = 0,
        };
        table.Skill[2] = new()
        {
            Id = 2,
            ClassName = EquipmentIns.BasePropertyRateClass,
            Rate = 0.5f,
            Quality = 3,
        };
        table.Skill[3] = new()
        {
            Id = 3,
            ClassName = "EquipmentSkillByCritRate",
            Rate = 1f,
        };
        table.SkillList[Sword] = new() { List = { 1, 2, 3 } };
        // Build has already linked its rows, so skills added afterwards reach the sword only
        // through another reload.
        table.reload(new Zenthra.Systems.Heroes.HeroTableLinks(null, null, null));
        EquipmentDataRoot root = Load(null, table);
        // At quality 1 only the first skill applies: 100 x 1.25 = 125.
        Assert.Equal(125, new EquipmentIns(root.getData(Sword)!, 1).getFinalPropertyValue(), 4);
        // At quality 3 the plain value is 100 x 1.4 = 140, and the two rates are added before
        // multiplying: 1 + 0.25 + 0.5 = 1.75, giving 245.
        Assert.Equal(
            1.75 * 140,
            new EquipmentIns(root.getData(Sword)!, 3).getFinalPropertyValue(),
            4
        );
    }

    [Fact]
    public void APieceComparesItselfWithTheOneWornInItsSlot()
    {
        EquipmentDataRoot root = Load(Saved((CopperRing, [(2, 1)])));
        EquipmentData ring = root.getData(CopperRing)!;
        // Slot 2 is still empty, so any ring for it is offered for wearing.
        Assert.Equal(EquipmentInsEquipType.Equip, new EquipmentIns(ring, 2).equipType);
        root.getSuit(1)!.addEquipment(2, new EquipmentIns(ring, 2));
        // A different ring of equal quality is no gain over the worn one, so nothing is suggested.
        Assert.Equal(
            EquipmentInsEquipType.None,
            new EquipmentIns(root.getData(JadeRing)!, 2).equipType
        );
        Assert.Equal(EquipmentInsEquipType.Replace, new EquipmentIns(ring, 3).equipType);
    }

    [Fact]
    public void CategoryLevelsStopAtTheCapAndSlotsRefuseOnlyTheNoSlotValue()
    {
        EquipmentDataRoot root = Load(null);
        // From level 1, 118 upgrades reach 119, one short of the cap. The next call succeeds and
        // the one after it reports false and leaves 120.
        for (int i = 0; i < 118; i++)
            root.upgradeCategoryLevel(4);
        Assert.Equal(119, root.getCategoryLevel(4));
        Assert.True(root.upgradeCategoryLevel(4));
        Assert.False(root.upgradeCategoryLevel(4));
        Assert.Equal(120, root.getCategoryLevel(4));

        // A damaged save's levels are held to the same range.
        var saved = Saved();
        saved["cl"] = new Dictionary<string, object?>
        {
            ["1"] = 0,
            ["2"] = 500,
            ["3"] = 7,
        };
        EquipmentDataRoot loaded = Load(saved);
        // Zero is raised to 1, 500 is lowered to 120, and 7 is kept.
        Assert.Equal([1, 120, 7], new[] { 1, 2, 3 }.Select(loaded.getCategoryLevel));

        EquipmentSuitData suit = root.getSuit(1)!;
        Assert.False(suit.removeEquipment(-1));
        // Slot 3 is empty, yet removal reports true: the result tells whether the slot number was
        // accepted, not whether a piece was there.
        Assert.True(suit.removeEquipment(3));
        // Loadout 1 starts selected, so selecting it again changes nothing and reports false.
        Assert.False(suit.select());
        Assert.True(suit.unselect());
    }

    [Fact]
    public void ListsAndDrawsFilterByCategoryBaseQualitySuperAndType()
    {
        EquipmentDataRoot root = Load(null);
        Assert.Equal(
            new[] { CopperRing, JadeRing },
            root.getEquipmentList(2, false, "none").Select(d => d.id)
        );
        Assert.Equal(new[] { FireRing }, root.getEquipmentList(2, true, "none").Select(d => d.id));
        Assert.Empty(root.getEquipmentList(2, false, "jian"));
        // This overload takes the base quality first and then the categories. The blank type
        // filters nothing, so the "jian" sword and the "none" rings both appear.
        Assert.Equal(
            new[] { Sword, CopperRing, JadeRing },
            root.getEquipmentList(1, new[] { 1, 2 }, false, " ").Select(d => d.id)
        );
        // The bow is the one super weapon of base quality 1, which makes the random draw
        // predictable.
        Assert.Equal(SuperBow, root.getRandomEquipment(1, 1, true, "")!.id);
        // No piece in the table has base quality 2, and an empty pool gives null.
        Assert.Null(root.getRandomEquipment(2, 1, false, ""));
    }
}
