/*
 * Runs equipment operations through the whole game state, EducationData, as held by an
 * EquipmentWorld. Each test grants pieces, puts some in slots, performs an operation such as
 * removing, merging, upgrading or restarting, and then checks counts, the worn loadout and the
 * rewards or events that came out. The recurring rule is that the loadout and the owned counts
 * must agree after each operation. Tests that count events create the Events recorder after their
 * setup, so that granting pieces is not counted.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Equipment;

[Collection(EngineCollection.Name)]
public sealed class EquipmentOperationsTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>Counts every equipment event the game state raises.</summary>
    private sealed class Events
    {
        public int added,
            removed,
            merged,
            equipped,
            unequipped;
        /// <summary>
        /// Keeps the category passed with each level event, so a test can check the value as well
        /// as the number of events.
        /// </summary>
        public readonly List<int> levelled = new();

        /// <summary>
        /// Counting begins at construction; whatever was raised earlier is missed. The handlers
        /// stay attached for as long as the game state lives.
        /// </summary>
        public Events(EducationData data)
        {
            data.addEquipmentEvent += () => added++;
            data.removeEquipmentEvent += () => removed++;
            data.upgradeEquipmentQualityEvent += () => merged++;
            data.upgradeEquipmentCategoryEvent += levelled.Add;
            data.equipEquipmentToSuitAction += (_, _) => equipped++;
            data.unequipEquipmentFromSuitAction += (_, _) => unequipped++;
        }
    }

    /// <summary>
    /// The last value is the slot that removal reports as cleared, with -1 when no slot was.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1, -1)] // others of that quality remain: the worn piece stays
    [InlineData(1, false, 0, 2)] // the last one goes: its slot is cleared
    [InlineData(2, true, 1, 2)] // the worn piece itself is named
    public void RemovingLetsGoOfTheWornPieceOnlyWhenItGoes(
        int owned,
        bool isEquiped,
        int left,
        int cleared
    )
    {
        using var w = new EquipmentWorld();
        w.data.addEquipment(CopperRing, 3, owned, "store");
        // With null for the loadout, the piece lands in the one that equipmentSuitData gives.
        w.data.setSuitSlot(null, 2, CopperRing, 3);
        Assert.Equal(cleared, w.data.removeEquipment(CopperRing, 3, isEquiped, 1));
        Assert.Equal(left, w.piece(CopperRing).getCount(3));
        Assert.Equal(cleared == -1, w.data.equipmentSuitData.existInstance(2));
        // An id the table does not know answers -1, like a removal that touched no slot.
        Assert.Equal(-1, w.data.removeEquipment(9999, 1, false, 1));
    }

    [Fact]
    public void AManualMergeOfTheWornPieceReplacesItInItsSlot()
    {
        using var w = new EquipmentWorld();
        // Exactly three pieces: the merge needs one plus two copies at quality 4, so none remain
        // and the worn slot cannot keep its old piece.
        w.data.addEquipment(Sword, 4, 3, "store");
        w.data.setSuitSlot(null, 1, Sword, 4);
        var events = new Events(w.data);
        int gained = w.data.statisticData.equipmentCount;
        // Marking the chosen piece as worn tells the merge that the piece in the slot is itself
        // being consumed.
        var worn = new EquipmentIns(w.piece(Sword), 4) { isEquiped = true };
        var materials = new List<EquipmentIns> { new(w.piece(Sword), 4), new(w.piece(Sword), 4) };

        EquipmentIns made = w.data.upgradeEquipmentQuality(worn, materials)!;

        Assert.Equal((Sword, 5), (made.id, made.quality));
        Assert.Equal((0, 1), (w.piece(Sword).getCount(4), w.piece(Sword).getCount(5)));
        Assert.Equal(5, w.data.equipmentSuitData.getInstance(1)!.quality);
        // Removal is announced once for each of the three pieces consumed, while the merge and the
        // new piece are announced once each.
        Assert.Equal((1, 3, 1), (events.merged, events.removed, events.added));
        // A manual merge books its result under the auto merge channel too.
        Assert.Equal(1, w.root.equipmentCounts[EducationData.AutoMergeChannel][5]);
        Assert.Equal(gained + 1, w.data.statisticData.equipmentCount); // merged pieces count too
    }

    [Fact]
    public void AMergeOfPiecesNoLongerOwnedIsRefusedWholly()
    {
        using var w = new EquipmentWorld();
        w.data.addEquipment(Sword, 2, 2, "store");
        var events = new Events(w.data);
        // Three pieces named, two owned: a merge chosen before an auto merge consumed the rest.
        var chosen = new EquipmentIns(w.piece(Sword), 2);
        var materials = new List<EquipmentIns> { new(w.piece(Sword), 2), new(w.piece(Sword), 2) };

        // The whole request is checked before anything is taken. Consuming pieces one at a time
        // would lose two swords and make nothing.
        Assert.Null(w.data.upgradeEquipmentQuality(chosen, materials));
        Assert.Equal((2, 0), (w.piece(Sword).getCount(2), w.piece(Sword).getCount(3)));
        Assert.Equal((0, 0, 0), (events.merged, events.removed, events.added));
        // The caller's own list must also come back untouched after a refusal.
        Assert.Equal(2, materials.Count);
    }

    [Fact]
    public void AutoMergeKeepsAWornPieceWhileSomeOfItsQualityRemain()
    {
        using var w = new EquipmentWorld();
        // Seven pieces allow two merges: six are consumed, two of quality 2 are made, and the one
        // left over is the piece that stays worn.
        w.data.addEquipment(Sword, 1, 7, "store");
        w.data.setSuitSlot(null, 1, Sword, 1);
        (SimpleRewardListConfig rewards, List<EquipmentIns> consumed) = w.data.autoMergeEquipment();

        Assert.Equal((1, 2), (w.piece(Sword).getCount(1), w.piece(Sword).getCount(2)));
        Assert.Equal(1, w.data.equipmentSuitData.getInstance(1)!.quality);
        // Two pieces made give two rewards of count 1, not one reward of count 2.
        Assert.Equal(
            new[] { (6, Sword, 2, 1.0), (6, Sword, 2, 1.0) },
            rewards.Select(r => (r.rewardType, r.rewardId, r.rewardQuality, r.count))
        );
        // Consumed pieces are reported once per piece and quality, so six swords appear as one
        // entry.
        Assert.Equal(new[] { (Sword, 1) }, consumed.Select(c => (c.id, c.quality)));
    }

    [Fact]
    public void AutoMergeMovesAWornPieceUpWhenItsWholeQualityMerged()
    {
        using var w = new EquipmentWorld();
        // All three copper rings go into one merge, so the worn one cannot stay. The ten jade
        // rings give three merges with one left, which shows that other pieces merge in the same
        // run.
        w.data.addEquipment(CopperRing, 2, 3, "store");
        w.data.addEquipment(JadeRing, 1, 10, "store");
        w.data.setSuitSlot(null, 2, CopperRing, 2);
        var events = new Events(w.data);
        (SimpleRewardListConfig rewards, List<EquipmentIns> consumed) = w.data.autoMergeEquipment();

        Assert.Equal(3, w.data.equipmentSuitData.getInstance(2)!.quality);
        // The move up is announced as one piece taken off and one put on.
        Assert.Equal((1, 1), (events.unequipped, events.equipped));
        // One reward per piece made, in equipment id order.
        Assert.Equal(
            new[] { (CopperRing, 3), (JadeRing, 2), (JadeRing, 2), (JadeRing, 2) },
            rewards.Select(r => (r.rewardId, r.rewardQuality))
        );
        Assert.Equal(2, consumed.Count);
    }

    [Fact]
    public void ACategoryLevelsUpToTheCapAndTheCostNamesWhatIsShort()
    {
        using var w = new EquipmentWorld(gold: 50, scrolls: 10);
        var events = new Events(w.data);
        var sword = new EquipmentIns(w.piece(Sword), 1);
        // Ten scrolls cover the cost but 50 gold does not, so gold alone is named.
        Assert.Equal(new[] { Resource.Gold }, w.data.checkEquipmentInstanceCanUpgrade(sword));

        // These upgrades succeed although gold was just reported short: this call does not refuse
        // for cost, so callers have to check beforehand. From level 1, 119 steps reach the cap of
        // 120.
        for (int i = 0; i < 119; i++)
            w.data.upgradeEquipmentCategoryLevel(1);
        w.data.upgradeEquipmentCategoryLevel(1);
        // The piece was created before the upgrades and still shows 120, because its level is read
        // from the category each time.
        Assert.Equal(120, sword.level);
        Assert.True(sword.reachMaxLevel);
        // The extra call at the cap raised no event, so 119 are seen for 120 calls.
        Assert.Equal(119, events.levelled.Count);
        Assert.All(events.levelled, c => Assert.Equal(1, c));
    }

    [Fact]
    public void WornPiecesLevelsAndCountsSurviveARestart()
    {
        using var w = new EquipmentWorld();
        w.data.addEquipment(JadeRing, 4, 2, "store");
        w.data.setSuitSlot(null, 2, JadeRing, 4);
        w.data.upgradeEquipmentCategoryLevel(2);
        w.restart();

        // The state is read through the world again after the restart, not from references taken
        // before it.
        Assert.Equal(2, w.piece(JadeRing).getCount(4));
        EquipmentIns worn = w.data.equipmentSuitData.getInstance(2)!;
        Assert.Equal((JadeRing, 4, 2), (worn.id, worn.quality, worn.level));
    }

    [Fact]
    public void TheHeroTakesUpLoadoutOneAndTheTotalsCountIt()
    {
        using var w = new EquipmentWorld();
        w.data.addEquipment(Sword, 5, 1, "store");
        w.data.setSuitSlot(null, 1, Sword, 5);
        // Totals are recalculated here; the properties are read only afterwards.
        w.data.updateHeroProperty();
        // The sword at quality 5 and level 1 adds 100 x 2.0 = 200 to the hero's own 100.
        Assert.Equal(100 + 200, w.data.getProperty("attack"));
        Assert.Equal(1000, w.data.getProperty("health"));
        var worn = new Zenthra.Battle.Hosting.GameBattleServices(() => w.data).loadoutEquipments!;
        // Battle receives the very object worn in the loadout, found by slot number, and not a
        // copy.
        Assert.Same(w.data.equipmentSuitData.getInstance(1), worn[1]);
    }

    [Fact]
    public void AnOldHeroLoadoutMovesIntoAnEmptyLoadoutOnce()
    {
        using var w = new EquipmentWorld();
        var old = w.data.heroData!.suitData;
        // The hero's own old loadout holds raw saved maps by slot. Slot 8 is included to check
        // that the move applies the same slot limit as loading.
        old.equipmentObjs[2] = new Dictionary<string, object?>
        {
            ["id"] = JadeRing,
            ["quality"] = 3,
        };
        old.equipmentObjs[8] = new Dictionary<string, object?> { ["id"] = Sword, ["quality"] = 3 };
        w.data.preload();
        Assert.Equal(3, w.data.equipmentSuitData.getInstance(2)!.quality);
        Assert.Equal([2], w.data.equipmentSuitData.equipments.Keys); // no slot 8 to wear it in

        // The loadout is no longer empty, so this second old entry must not replace the ring moved
        // in before.
        old.equipmentObjs[2] = new Dictionary<string, object?>
        {
            ["id"] = CopperRing,
            ["quality"] = 1,
        };
        w.data.preload();
        Assert.Equal(JadeRing, w.data.equipmentSuitData.getInstance(2)!.id);
    }

    [Fact]
    public void AnOldHeroLoadoutDoesNotComeBackAfterThePlayerTakesItOff()
    {
        using var w = new EquipmentWorld();
        w.data.addEquipment(JadeRing, 3, 1, "store");
        // Written straight into the hero's old loadout, past the game state, so that preload has
        // something to move.
        w.data.heroData!.suitData.addEquipment(2, new EquipmentIns(w.piece(JadeRing), 3));
        w.data.preload();
        Assert.Equal(3, w.data.equipmentSuitData.getInstance(2)!.quality);

        // Taken off and merged away: the next start must not dress the hero in a piece no longer owned.
        w.data.uneqiupEquimentFromSuit(null, 2);
        w.data.removeEquipment(JadeRing, 3, false, 1);
        w.data.preload();
        Assert.False(w.data.equipmentSuitData.existInstance(2));
        // The old loadout must have been emptied by the move. If it still held the ring, each
        // start that found an empty loadout would put it on again.
        Assert.Empty(
            (Dictionary<string, object?>)w.data.heroData!.suitData.toCacheData()["equip"]!
        );
    }
}
