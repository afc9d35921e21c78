/*
 * Drives rune changes through EducationData and checks the counts, the slots and the order of the
 * events raised. Each test makes its own Game, which logs in to a world holding the small rune
 * table, preloads a new EducationData and writes four rune events into one list. Where the set-up
 * raises events that would blur the check, the list is cleared just before the tested call. Return
 * values are checked too, since callers learn from them which slot was emptied or that a merge was
 * refused.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

[Collection(EngineCollection.Name)]
public sealed class RuneOperationTests
{
    /// <summary>
    /// Owns the world and disposes of it, so a test holds it in a using declaration.
    /// </summary>
    private sealed class Game : IDisposable
    {
        public readonly GameWorld world;
        public readonly EducationData data;
        public readonly List<string> events = new();

        public Game()
        {
            world = new GameWorld(files => files.bytes("rune.bytes", RuneTables.Small()), "rune");
            world.login();
            data = new EducationData(new TestServices());
            data.preload();
            // Hooked after preload, so nothing raised while loading reaches the list.
            data.addRuneEvent += () => events.Add("add");
            data.removeRuneEvent += () => events.Add("remove");
            data.upgradeRuneQualityEvent += () => events.Add("upgrade");
            data.changeEquipRuneAction += () => events.Add("slot");
        }

        public RuneDataRoot root => data.runeDataRoot;

        public RuneData rune(int id) => root.getData(id)!;

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void AddingCountsPerChannelAndAnUnknownRuneChangesNothing()
    {
        using var game = new Game();
        game.data.addRune(1, 2, 3, Rune.ChannelRuneChest);
        // Rune 99 is not in the table. Had it been counted, the channel totals would read 6 and a
        // second "add" would be logged.
        game.data.addRune(99, 2, 3, Rune.ChannelRuneChest);
        Assert.Equal(3, game.rune(1).getCount(2));
        Assert.Equal(
            (3, 3),
            (game.root.runeCounts["runeChest"][2], game.root.runeDrawCounts["runeChest"])
        );
        Assert.Equal(new[] { "add" }, game.events);
        Assert.Equal(-1, game.data.removeRune(99, 1, false, 1));
    }

    [Fact]
    public void RemovingTheLastEquippedCopyEmptiesItsSlotFirst()
    {
        using var game = new Game();
        game.data.addRune(2, 3, 2, null);
        game.data.equipRune(4, 2, 3);
        game.events.Clear();
        // -1 says that no slot was emptied: one of the two copies is left and slot 4 keeps it. The
        // next call takes the last copy and returns the slot it freed, 4.
        Assert.Equal(-1, game.data.removeRune(2, 3, false, 1));
        Assert.True(game.root.suits.ContainsKey(4));
        Assert.Equal(4, game.data.removeRune(2, 3, false, 1));
        Assert.Empty(game.root.suits);
        // The first "remove" is the spare copy. For the last copy the slot changes before the
        // removal is announced.
        Assert.Equal(new[] { "remove", "slot", "remove" }, game.events);
    }

    [Fact]
    public void AMergeOfTheEquippedCopyPutsTheResultInItsSlot()
    {
        using var game = new Game();
        game.data.addRune(1, 4, 3, null);
        game.data.equipRune(2, 1, 4);
        var equipped = new RuneIns(game.rune(1), 4) { isEquiped = true };
        var materials = new List<RuneIns> { new(game.rune(1), 4), new(game.rune(1), 4) };
        game.events.Clear();
        RuneIns merged = game.data.upgradeRuneQuality(equipped, materials)!;
        Assert.Equal(5, merged.quality);
        Assert.Equal((0, 1), (game.rune(1).getCount(4), game.rune(1).getCount(5)));
        Assert.Equal(5, game.root.suits[2].quality);
        // The two materials go first (remove, remove). Then the worn copy, now the last, frees
        // slot 2 and goes (slot, remove). The quality 5 copy is added and put in that slot (add,
        // slot), and "upgrade" comes last, when counts and slot are final.
        Assert.Equal(
            new[] { "remove", "remove", "slot", "remove", "add", "slot", "upgrade" },
            game.events
        );
        // A merge by hand is counted under the auto merge channel as well.
        Assert.Equal(1, game.root.runeCounts[Rune.ChannelAutoMerge][5]);
    }

    [Fact]
    public void AMergeOfCopiesNoLongerHeldIsRefused()
    {
        using var game = new Game();
        game.data.addRune(1, 4, 3, null);
        var chosen = new RuneIns(game.rune(1), 4);
        var materials = new List<RuneIns> { new(game.rune(1), 4), new(game.rune(1), 4) };
        // An auto merge takes the copies while the window still holds them as chosen.
        Assert.Single(game.data.autoMergeRune());
        // The auto merge used all three copies for one of quality 5, so the old choice finds none
        // of quality 4, and the counts stay at 0 and 1.
        Assert.Null(game.data.upgradeRuneQuality(chosen, materials));
        Assert.Equal((0, 1), (game.rune(1).getCount(4), game.rune(1).getCount(5)));
        // Too few materials, or a copy of another quality, are refused as well.
        game.data.addRune(1, 4, 3, null);
        // The small table asks for two materials beside the chosen copy, each of its quality.
        Assert.Null(
            game.data.upgradeRuneQuality(chosen, new List<RuneIns> { new(game.rune(1), 4) })
        );
        Assert.Null(
            game.data.upgradeRuneQuality(
                chosen,
                new List<RuneIns> { new(game.rune(1), 4), new(game.rune(1), 3) }
            )
        );
        Assert.Equal(3, game.rune(1).getCount(4));
    }

    // The chosen copy is one of the held copies too: holding only as many as the materials named is one short.
    [Fact]
    public void AMergeOneCopyShortIsRefusedAndChangesNothing()
    {
        using var game = new Game();
        game.data.addRune(1, 4, 2, null);
        game.events.Clear();
        var chosen = new RuneIns(game.rune(1), 4);
        var materials = new List<RuneIns> { new(game.rune(1), 4), new(game.rune(1), 4) };
        Assert.Null(game.data.upgradeRuneQuality(chosen, materials));
        Assert.Equal((2, 0), (game.rune(1).getCount(4), game.rune(1).getCount(5)));
        Assert.Empty(game.events);

        // The third copy is all that was missing. The same objects now merge, because the held
        // count is read at the call and not when they were made.
        game.data.addRune(1, 4, 1, null);
        Assert.Equal(5, game.data.upgradeRuneQuality(chosen, materials)!.quality);
        Assert.Equal((0, 1), (game.rune(1).getCount(4), game.rune(1).getCount(5)));
    }

    [Fact]
    public void AutoMergeGivesOneRewardPerCopyAndRefillsAFreedSlot()
    {
        using var game = new Game();
        game.data.addRune(2, 1, 7, null);
        game.data.equipRune(3, 2, 1);
        var rewards = game.data.autoMergeRune();
        // Seven copies make two merges, and each is a reward of its own with count 1, not one
        // reward with count 2.
        Assert.Equal(2, rewards.count);
        Assert.All(rewards, r =>
            Assert.Equal((16, 2, 2, 1d), (r.rewardType, r.rewardId, r.rewardQuality, r.count))
        );
        Assert.Equal((1, 2), (game.rune(2).getCount(1), game.rune(2).getCount(2)));
        // One copy of quality 1 is still held, so the slot keeps it.
        Assert.Equal(1, game.root.suits[3].quality);
        game.events.Clear();
        // One copy of quality 1 and two of quality 2 are left, both short of three, so a second
        // run gives nothing and stays silent.
        Assert.Equal(0, game.data.autoMergeRune().count);
        Assert.Empty(game.events);
    }

    /// <summary>
    /// The rates are 1, 2 and 5, and rate times basic must fit in max. Row 1: 5 x 10 is over 25, so
    /// the rate drops to 2. Row 3: the next after 2 is 5, too dear again, so the cycle returns to
    /// 1. Row 4: even 1 x 10 is over 5, yet 1 is still given. The flag is true when no higher rate
    /// can be paid.
    /// </summary>
    [Theory]
    [InlineData(5, false, 10, 25, 2, true, 2)]
    [InlineData(1, true, 10, 25, 2, true, 2)]
    [InlineData(2, true, 10, 25, 1, false, 1)]
    [InlineData(1, false, 10, 5, 1, true, 1)]
    [InlineData(2, true, 5, 30, 5, true, 5)]
    [InlineData(5, false, 5, 12, 2, true, 2)]
    public void TheRateButtonCyclesThroughAffordableRates(
        int current,
        bool switchNext,
        int basic,
        int max,
        int rate,
        bool isMax,
        int stored
    )
    {
        using var game = new Game();
        game.root.chestData.changeRate(current);
        Assert.Equal((rate, isMax), game.data.checkRuneChestRate(basic, max, switchNext));
        // The rate is stored as well as returned, so a drop to a cheaper rate lasts beyond this
        // call.
        Assert.Equal(stored, game.root.chestData.currentRate);
    }
}
