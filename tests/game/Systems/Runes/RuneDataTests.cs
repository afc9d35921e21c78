/*
 * Checks how held rune counts turn into merge results, icon and property values, equip advice and
 * saved data. Each test builds its own RuneDataRoot from the small table through RuneTables.Load,
 * some with counts made by Held, and reads a RuneData or a RuneIns that pairs it with one quality.
 * The changes are made straight on the data objects, so no events are involved.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

[Collection(EngineCollection.Name)]
public sealed class RuneDataTests : IClassFixture<StoreEngine>
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the shared engine is made current before
    /// every test body.
    /// </summary>
    public RuneDataTests(StoreEngine shared) => shared.engine.MakeCurrent();

    /// <summary>
    /// Builds the saved form of one rune: "data", then the rune id as text, then its id and a map
    /// from quality to count. Held(1, (1, 7), (2, 1)) gives q = {"1": 7, "2": 1}. A quality passed
    /// twice keeps the last count.
    /// </summary>
    private static Dictionary<string, object?> Held(int rune, params (int q, int n)[] counts)
    {
        var q = new Dictionary<string, object?>();
        foreach (var (quality, n) in counts)
            q[quality.ToString()] = n;
        return new Dictionary<string, object?>
        {
            ["data"] = new Dictionary<string, object?>
            {
                [rune.ToString()] = new Dictionary<string, object?> { ["id"] = rune, ["q"] = q },
            },
        };
    }

    [Fact]
    public void OneMergePassIsNetAndLeavesTheCountsAlone()
    {
        // Three copies make one of the next quality, so seven of quality 1 give two merges: 6
        // lost, 2 gained. With the one already held, the gains would make three of quality 2, but
        // a pass does not merge what it has just made, so losses[2] stays 0.
        RuneData rune = RuneTables.Load(RuneTables.Small(), Held(1, (1, 7), (2, 1))).getData(1)!;
        var (gains, losses) = rune.autoMerge(RuneTables.Small());
        Assert.Equal((2, 6, 0), (gains[2], losses[1], losses[2]));
        Assert.Equal((7, 1), (rune.getCount(1), rune.getCount(2)));

        // Quality 12 has no merge row, so its five copies stay out of the pass.
        RuneData top = RuneTables.Load(RuneTables.Small(), Held(1, (11, 3), (12, 5))).getData(1)!;
        (gains, losses) = top.autoMerge(RuneTables.Small());
        Assert.Equal((1, 3), (gains[12], losses[11]));
        Assert.False(new RuneIns(top, 12).canMerge);
    }

    [Fact]
    public void IconsFollowTheGroupAndFramesMarkTheStep()
    {
        RuneDataRoot root = RuneTables.Load(RuneTables.Reloaded(RuneTables.Small()));
        RuneData rune = root.getData(2)!;
        // Quality 9 is the third of group 5 (7 to 10): the url ends in 5, and qualityLevel,
        // counted from 0, is 2. The 9 in the url is rune 2's IconId, not the quality.
        Assert.Equal("ui://IconRotateUI/RuneIcon_9_5", new RuneIns(rune, 9).url);
        // Quality 7 opens its group and has no step to mark, so it gets no background; quality 8
        // does.
        Assert.Equal("", new RuneIns(rune, 7).iconBgUrl);
        Assert.Equal("ui://IconRotateUI/RuneIconBg2_5", new RuneIns(rune, 8).iconBgUrl);
        Assert.Equal(2, new RuneIns(rune, 9).qualityLevel);
        Assert.Equal("rune2", rune.redDotKey);
        Assert.Equal((40d, 400d), new RuneIns(rune, 4).getPropertyValue());
    }

    [Theory]
    // Slots as "slot:rune:quality". The same rune in a slot decides alone, whatever slots are free.
    [InlineData("2:3:2", 3, RuneInsEquipType.Replace)]
    [InlineData("2:3:5", 3, RuneInsEquipType.None)]
    // Rune 3 is of category 2 (slots 3 to 6).
    [InlineData("3:2:5 4:1:5 5:1:5", 1, RuneInsEquipType.Equip)]
    [InlineData("3:2:5 4:2:2 5:2:3 6:2:3", 4, RuneInsEquipType.Replace)]
    [InlineData("3:2:5 4:2:2 5:2:3 6:2:3", 2, RuneInsEquipType.None)]
    public void EquipAdviceReadsTheSlots(string slots, int quality, int expected)
    {
        RuneDataRoot root = RuneTables.Load(RuneTables.Reloaded(RuneTables.Small()));
        foreach (string slot in slots.Split(' '))
        {
            string[] parts = slot.Split(':');
            // The slot is taken as given, which lets the first two rows put rune 3 in slot 2,
            // outside its category.
            root.equipRune(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
        }
        // With slots 3 to 6 full, the lowest quality there decides. It is 2 in slot 4: a copy of
        // quality 4 beats it, one of quality 2 does not.
        Assert.Equal(expected, new RuneIns(root.getData(3)!, quality).getEquipType(root));
    }

    [Fact]
    public void SavingLeavesOutEmptyPartsAndKeepsZeroCounts()
    {
        RuneConfigRoot table = RuneTables.Reloaded(RuneTables.Small());
        RuneDataRoot fresh = RuneTables.Load(table);
        var saved = fresh.toCacheData();
        foreach (string key in new[] { "s", "tc", "rc", "rdc" })
            Assert.False(saved.ContainsKey(key), key);

        RuneDataRoot root = RuneTables.Load(table, Held(1, (2, 3)));
        // Taking five from three stops at 0, and this zero entry must survive the save.
        root.getData(1)!.removeRune(2, 5);
        root.equipRune(2, 1, 2);
        root.equipRune(11, 1, 2);
        // The call without a channel leaves no draw count. Neither call moves totalCount; its 5
        // comes from addCount.
        root.addRune(2, 3, "runeChest");
        root.addRune(2, 3, null);
        root.addCount(5);
        // Through the store's own text form, as a restart reads it back.
        string text = JsonParse.SerializeObject(root.toCacheData());
        var read = JsonParse.DeserializeObject<Dictionary<string, object?>>(text)!;
        // A damaged save's copies under keys that are no slot stay out of the hero's slots.
        var savedSlots = (Dictionary<string, object?>)read["s"]!;
        foreach (string key in new[] { "0", "11" })
            savedSlots[key] = new Dictionary<string, object?> { ["id"] = 2, ["quality"] = 3 };
        var again = RuneTables.Load(table, read);
        Assert.Equal(0, again.getData(1)!.qualitys[2]);
        // A damaged save's negative count reads as none held.
        RuneData damaged = RuneTables.Load(table, Held(1, (1, -3), (2, 2))).getData(1)!;
        // Taken as it stands, the -3 would bring the total to -1 instead of 2.
        Assert.Equal((0, 2), (damaged.getCount(1), damaged.count));
        Assert.Equal(new[] { 2 }, again.suits.Keys);
        Assert.Equal(2, again.suits[2].quality);
        Assert.Equal(
            (5, 3, 3),
            (again.totalCount, again.runeCounts["runeChest"][2], again.runeDrawCounts["runeChest"])
        );
        Assert.Single(again.runeDrawCounts);
    }
}
