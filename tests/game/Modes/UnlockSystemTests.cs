/*
 * Checks when a system unlocks, what an unlock raises and saves, and which text a locked system
 * shows. Most tests build a config row with Row, wrap it in an UnlockSystemData with Load, then
 * feed it progress through the unlockBy methods and read the returned bool and isUnlock. The last
 * test goes through a whole game world instead: it sends progress to EducationData, restarts the
 * world and reads the unlocks back after a second login.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes;

namespace Zenthra.Game.Tests.Modes;

[Collection(EngineCollection.Name)]
public sealed class UnlockSystemTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the shared engine is made current before
    /// every one of them.
    /// </summary>
    public UnlockSystemTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    /// <summary>
    /// System and Name are built from the id, so a lock text can be traced to its row: id 7 shows
    /// as 系统7. The reload comes last, once the fields it may read are set.
    /// </summary>
    private static UnlockSystemConfig Row(
        int id,
        string type,
        int count,
        int count1 = 0,
        bool enable = true,
        bool hasAnim = false,
        string type1 = "",
        int count2 = 0
    )
    {
        var row = new UnlockSystemConfig
        {
            Id = id,
            System = "s" + id,
            Name = "系统" + id,
            Type = type,
            Count = count,
            Count1 = count1,
            Enable = enable,
            HasAnim = hasAnim,
            Type1 = type1,
            Count2 = count2,
        };
        row.reload();
        return row;
    }

    /// <summary>
    /// With saved left null the system starts with no stored state; otherwise saved is what an
    /// earlier toCacheData returned.
    /// </summary>
    private static UnlockSystemData Load(
        UnlockSystemConfig row,
        Dictionary<string, object?>? saved = null
    )
    {
        var data = new UnlockSystemData();
        data.reloadData(saved, row);
        return data;
    }

    // A rune chest, a relic chest or a card pack the player cannot use yet says which chapter opens its system:
    // the fourth for the runes, the fifth for the relics and the cards. The game's own table opens each there.
    [Theory]
    [InlineData(14, 4)]
    [InlineData(18, 5)]
    [InlineData(26, 5)]
    public void TheRunesRelicsAndCardsOpenWithTheChapterTheirNoticesName(int id, int chapter)
    {
        var table = Google.Protobuf.JsonParser.Default.Parse<UnlockSystemConfigRoot>(
            Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Plain("unlockSystem.json")
        );
        UnlockSystemConfig row = table.Config[id];
        row.reload();
        UnlockSystemData data = Load(row);
        // Being in the chapter is not enough, it must be passed. For id 14, passed 3 with current
        // 4 stays shut, and passed 4 with current 5 opens.
        Assert.False(data.unlockByChapter(chapter - 1, chapter, 0, false));
        Assert.True(data.unlockByChapter(chapter, chapter + 1, 0, false));
    }

    [Theory]
    [InlineData(0, 4, 10, false)]
    [InlineData(0, 5, 9, false)]
    [InlineData(0, 5, 10, true)]
    [InlineData(0, 6, 0, true)]
    public void AChapterConditionWithAStageComparesTheCurrentChapterAndItsBestStage(
        int passed,
        int current,
        int best,
        bool opens
    )
    {
        // With a stage in Count1 the passed chapter no longer decides, and it is 0 in every case
        // here. For chapter 5 stage 10, a best of 9 in chapter 5 is too low, 10 opens, and chapter
        // 6 opens even with a best of 0.
        UnlockSystemData data = Load(Row(8, "chapter", 5, 10));
        Assert.Equal(opens, data.unlockByChapter(passed, current, best, false));
        Assert.Equal(opens, data.isUnlock);

        // Without a stage only the passed chapter counts: passed 4 stays shut although the current
        // chapter is 9 and the best stage 99.
        UnlockSystemData plain = Load(Row(9, "chapter", 5));
        Assert.False(plain.unlockByChapter(4, 9, 99, false));
        Assert.True(plain.unlockByChapter(5, 6, 0, false));
    }

    [Fact]
    public void AnUnlockRaisesBothEventsOnceAndSurvivesASave()
    {
        // Two conditions, either of which is enough: 3 battles, or chapter 2 passed.
        UnlockSystemData data = Load(Row(12, "battleCount", 3, type1: "chapter", count2: 2));
        var raised = new List<string>();
        data.unlockSystemAction += d => raised.Add("system");
        data.unlockAction += d => raised.Add("redDot");
        Assert.False(data.unlockByBattleCount(2, false));
        Assert.False(data.unlockByFriend(10)); // no condition of that kind
        Assert.True(data.unlockByChapter(2, 3, 0, false)); // the second condition is met first
        // Nine battles would meet the first condition, but the system is already open. The result
        // reports a change made by this call, not the state, so a repeat gives false and raises
        // nothing.
        Assert.False(data.unlockByBattleCount(9, false));
        Assert.False(data.unlock());
        Assert.Equal(["system", "redDot"], raised);

        // This row lacks the chapter condition and gets no progress, so the open state can only
        // come from the saved data. A disabled row stays shut even with that same data.
        UnlockSystemData again = Load(Row(12, "battleCount", 3), data.toCacheData());
        Assert.True(again.isUnlock);
        Assert.False(Load(Row(12, "battleCount", 3, enable: false), data.toCacheData()).isUnlock);
    }

    [Fact]
    public void AnUnconditionalUnlockRaisesNoRedDotEventAndADisabledRowNeverOpens()
    {
        UnlockSystemData data = Load(Row(13, "", 0));
        int red = 0,
            system = 0;
        data.unlockAction += d => red++;
        data.unlockSystemAction += d => system++;
        // Progress never opens a row without a condition, however high it is; only the direct
        // unlock() does, and it raises the system event alone.
        Assert.False(data.unlockByChapter(99, 99, 99, true));
        Assert.True(data.unlock());
        Assert.Equal((1, 0), (system, red));

        UnlockSystemData off = Load(Row(4, "chapter", 1, enable: false));
        Assert.False(off.unlock());
        Assert.False(off.unlockByChapter(9, 9, 9, true));
        // The row names a chapter condition, yet being disabled it ends up with no condition
        // objects at all.
        Assert.Empty(off.config.unlockObjs);
    }

    [Fact]
    public void TheLockTextFollowsTheFirstCondition()
    {
        // Passing false leaves out the system's name but keeps its colour tags, while lockDesc
        // includes the name. A stage in Count1 adds the 第…关 part. The level row, though enabled,
        // gets the same text as the disabled one.
        Assert.Equal(
            "通过章节[color=#FF6600]5[/color]以解锁[color=#FF6600][/color]",
            Row(1, "chapter", 5).getLockDesc(false)
        );
        Assert.Equal(
            "通过章节[color=#FF6600]3[/color]第[color=#FF6600]10[/color]关以解锁[color=#FF6600]系统7[/color]",
            Row(7, "chapter", 3, 10).lockDesc
        );
        Assert.Equal(
            "获得装备后解锁[color=#FF6600]系统3[/color]",
            Row(3, "equipmentCount", 1).lockDesc
        );
        Assert.Equal("尚未开放，敬请期待", Row(4, "chapter", 1, enable: false).lockDesc);
        Assert.Equal("尚未开放，敬请期待", Row(5, "level", 1).lockDesc);
    }

    [Fact]
    public void TheGameStateOffersProgressToEverySystemAndSavesEachUnlock()
    {
        var table = new UnlockSystemConfigRoot();
        table.Config[8] = new UnlockSystemConfig
        {
            System = "trial",
            Type = "chapter",
            Count = 2,
            Enable = true,
        };
        table.Config[9] = new UnlockSystemConfig
        {
            System = "coinChapter",
            Type = "chapter",
            Count = 2,
            Count1 = 5,
            Enable = true,
        };
        table.Config[32] = new UnlockSystemConfig
        {
            System = "autoMode",
            Type = "battleCount",
            Count = 3,
            Enable = true,
        };
        GameWorld world = ModesWorld.Start(
            ("unlockSystem", nameof(UnlockSystemDataHandler), table)
        );
        using (world)
        {
            world.login();
            var data = new EducationData(new TestServices());
            data.preload();
            UnlockSystemDataRoot root = data.unlockSystemDataRoot;
            // The table holds no fund row, so the lookup gives null rather than throwing.
            Assert.Null(root.fundUnlockData(3));

            var calls = new List<bool>();
            // Registering calls back at once with the current state, here false, and again when
            // the system opens, which gives [false, true].
            data.registerUnlockSystemByInvoke(root.trialUnlockData!, d => calls.Add(d.isUnlock));
            // Passed 2 opens trial. coinChapter needs stage 5 of chapter 2 and the best is 4, so
            // it stays shut; autoMode opens on the third battle below.
            data.unlockByChapter(2, 2, 4, false);
            data.unlockByBattleCount(3, false);
            Assert.Equal([false, true], calls);
            Assert.Equal(
                (true, false, true),
                (
                    root.trialUnlockData!.isUnlock,
                    root.coinChapterUnlockData!.isUnlock,
                    root.autoModeUnlockData!.isUnlock
                )
            );

            // On an open system the immediate call already carries true, so one more entry is
            // added.
            data.registerUnlockSystemByInvoke(root.trialUnlockData!, d => calls.Add(d.isUnlock));
            Assert.Equal([false, true, true], calls);
            data.lateUpdate(0);

            world.restart();
            world.login();
            // The root is fetched again after the restart, so the states compared are the reloaded
            // ones and not those held in the earlier objects.
            UnlockSystemDataRoot again = UnlockSystemDataHandler.Instance.dataRoot!;
            Assert.Equal(
                (true, false, true),
                (
                    again.trialUnlockData!.isUnlock,
                    again.coinChapterUnlockData!.isUnlock,
                    again.autoModeUnlockData!.isUnlock
                )
            );
        }
    }
}
