/*
 * Checks how the heroes' saved state is loaded, changed and written back. Load builds a
 * HeroDataRoot from a saved dictionary, or null, and a new three-hero table made by Table. The
 * tests then change heroes or suits through their own methods and read the result from the live
 * objects and from toCacheData. Two tests feed that output into a second Load, so the written form
 * has to be one the loader accepts.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Heroes;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class HeroDataTests
{
    /// <summary>
    /// Builds three hero rows, with each suit's id equal to its hero's. The rows go in before
    /// reload runs, and reload gets null for its three links, so no other table is needed here.
    /// </summary>
    private static HeroConfigRoot Table()
    {
        var root = new HeroConfigRoot();
        for (int id = 1; id <= 3; id++)
            root.Config[id] = new HeroConfig
            {
                Basic = new HeroBasicConfig(),
                Suit = new HeroSuitConfig { Id = id },
            };
        root.reload(new HeroTableLinks(null, null, null));
        return root;
    }

    /// <summary>
    /// Makes a new root and a new table per call, so two loads in one test share nothing but the
    /// saved dictionary. A null stands for a player with no save.
    /// </summary>
    private static HeroDataRoot Load(Dictionary<string, object?>? saved)
    {
        var root = new HeroDataRoot();
        root.reloadData(saved, Table());
        return root;
    }

    [Fact]
    public void AFreshPlayerSavesOnlyIdAndTheSelectedEmptySuit()
    {
        HeroDataRoot root = Load(null);
        Assert.Equal(3, root.dataList.Count);
        HeroData hero = root.getData(1)!;
        Assert.Equal(
            (0, false, HeroSuitStatus.Select),
            (hero.quality, hero.mute, hero.suitData.status)
        );
        Assert.Equal(HeroSuitStatus.Unselect, root.getData(2)!.suitData.status);

        var saved = root.toCacheData();
        Assert.Equal(1, saved["selectId"]);
        var heroSaved =
            (Dictionary<string, object?>)((Dictionary<string, object?>)saved["data"]!)["1"]!;
        // Quality 0 and mute off are left out of the hero's entry, so a missing key has to load as
        // that default.
        Assert.Equal(new[] { "id", "suit" }, Sorted(heroSaved.Keys));
        var suit = (Dictionary<string, object?>)heroSaved["suit"]!;
        Assert.Equal((1, 1), ((int)suit["id"]!, (int)suit["status"]!));
        Assert.Empty((Dictionary<string, object?>)suit["equip"]!);
    }

    [Fact]
    public void QualityRisesToEightAndCostsGrowWithIt()
    {
        HeroData hero = Load(
                new Dictionary<string, object?>
                {
                    ["data"] = new Dictionary<string, object?>
                    {
                        ["1"] = new Dictionary<string, object?> { ["id"] = 1, ["q"] = 7 },
                    },
                }
            )
            .getData(1)!;
        // The step up from quality q costs 50 x (q + 1): 50 x 8 = 400 from quality 7, and 50 from
        // quality 0. The resource paid is 200 plus the hero's id, so 201 and 203.
        Assert.Equal(400, hero.resourceCountByQuality);
        Assert.Equal(201, hero.resourceId);
        int raised = 0;
        hero.upgradeQualityAction += () => raised++;
        hero.upgradeQuality();
        // The second call meets the top quality, 8: it changes nothing and raises no event, so the
        // count stays at 1.
        hero.upgradeQuality();
        Assert.Equal((8, 1, true), (hero.quality, raised, hero.reachMaxQuality));

        HeroData third = Load(null).getData(3)!;
        Assert.Equal((50, 203), (third.resourceCountByQuality, third.resourceId));
    }

    [Fact]
    public void MuteIsWrittenOnlyWhileOnAndTheSavedSelectionIsAlwaysOne()
    {
        HeroDataRoot root = Load(null);
        HeroData hero = root.getData(1)!;
        hero.setMute(true);
        Assert.Equal(true, hero.toCacheData()["mute"]);
        hero.setMute(false);
        Assert.False(hero.toCacheData().ContainsKey("mute"));

        (int, int) seen = default;
        root.selectHeroAction += (from, to) => seen = (from, to);
        root.select(root.getData(2)!);
        Assert.Equal((1, 2), seen);
        Assert.Equal(2, root.selectId);
        var saved = root.toCacheData();
        // The live selection is 2, yet the save holds 1, so a reload brings hero 1 back.
        Assert.Equal(1, saved["selectId"]);
        Assert.Equal(1, Load(saved).selectId);
    }

    [Fact]
    public void SavedSuitsKeepTheirPiecesByTextSlotKeysAndSurviveAReload()
    {
        using var world = new EquipmentWorld();
        world.data.addEquipment(EquipmentTable.Sword, 3, 1, null);
        // Numbers are stored here both as int and as long, so the loader has to take either type.
        // Slots and heroes are keyed by text, while the live suit is asked by number.
        var saved = new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?>
                {
                    ["id"] = 1,
                    ["suit"] = new Dictionary<string, object?>
                    {
                        ["id"] = 1,
                        ["status"] = 1,
                        ["equip"] = new Dictionary<string, object?>
                        {
                            ["2"] = new Dictionary<string, object?>
                            {
                                ["id"] = (long)EquipmentTable.Sword,
                                ["quality"] = 3L,
                            },
                            // A piece the equipment table no longer has is left out.
                            ["3"] = new Dictionary<string, object?>
                            {
                                ["id"] = 999L,
                                ["quality"] = 1L,
                            },
                        },
                    },
                },
                ["2"] = new Dictionary<string, object?>
                {
                    ["id"] = 2,
                    ["suit"] = new Dictionary<string, object?>
                    {
                        ["id"] = 2,
                        ["status"] = 0,
                        ["equip"] = new Dictionary<string, object?>(),
                    },
                },
                // A hero the table no longer has is dropped.
                ["9"] = new Dictionary<string, object?> { ["id"] = 9 },
            },
        };
        HeroDataRoot root = Load(saved);
        Assert.Null(root.getData(9));
        HeroSuitData suit = root.getData(1)!.suitData;
        Assert.True(suit.existInstance(2));
        Assert.False(suit.existInstance(3));
        Assert.Equal(
            (EquipmentTable.Sword, 3),
            (suit.getInstance(2)!.id, suit.getInstance(2)!.quality)
        );
        Assert.Equal(EquipmentTable.Sword, suit.equipmentObjs[2]["id"]);
        Assert.Empty(root.getData(2)!.suitData.equipmentObjs);

        HeroDataRoot again = Load(root.toCacheData());
        Assert.Equal(3, again.getData(1)!.suitData.equipmentObjs[2]["quality"]);

        // A negative slot is refused. Slot 5 holds nothing yet gives true, so true means that the
        // slot is empty afterwards, not that a piece came off.
        Assert.False(suit.removeEquipment(-1));
        Assert.True(suit.removeEquipment(2));
        Assert.True(suit.removeEquipment(5));
        Assert.False(suit.existInstance(2));
        // The suit was loaded with status 1, already selected, so select has nothing to change and
        // returns false; unselect does change it and returns true.
        Assert.False(suit.select());
        Assert.True(suit.unselect());
    }

    /// <summary>
    /// Sorts a copy by ordinal value, so the comparison does not depend on the order in which the
    /// dictionary yields its keys.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(System.StringComparer.Ordinal);
        return list.ToArray();
    }
}
