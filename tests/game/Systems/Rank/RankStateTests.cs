/*
 * Checks the rank state on its own, with no channel, upload job or save folder. Root builds the
 * boards from the table in BoardWorld, either empty or from a saved tree, and the tests then call
 * setData, removeData, setRankModel and claimReward directly. Statuses that an upload would set
 * are written by hand to reach each case.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Rank;

public sealed class RankStateTests
{
    /// <summary>
    /// Null stands for a player with no save. The table's own reload comes first, before the root
    /// builds its boards from it.
    /// </summary>
    private static RankDataRoot Root(Dictionary<string, object?>? saved = null)
    {
        RankConfigRoot table = BoardWorld.Boards();
        table.reload();
        var root = new RankDataRoot();
        root.reloadData(saved, table);
        return root;
    }

    private static RankData MainBoard(RankDataRoot root) => root.getDataByBattleMode(0)!;

    [Fact]
    public void ARecordKeepsItsBestsAndTheLatestTimeAndIsMarkedAgainOnEveryChange()
    {
        RankData board = MainBoard(Root());
        // The arguments run: chapter, level, time of the level, duration, time of the clear,
        // no-hurt duration. The result tells whether anything in the record changed.
        Assert.True(board.setData(3, 3, 1000, 95, 1000, 95));
        RankChapterData record = board.getChapterData(3)!;
        Assert.Equal(RankChapterStatus.NeedUpload, record.status);

        record.status = RankChapterStatus.Uploading;
        // Level 3 is only equalled, but its time moves from 1000 to 2000, and that alone counts as
        // a change. The slower 120 and the zero no-hurt value leave the bests as they were. Since
        // the record is in flight, it becomes UploadByNext, not NeedUpload.
        Assert.True(board.setData(3, 3, 2000, 120, 2000, 0)); // slower, with a hit
        Assert.Equal(
            (95f, 1000, 95f, 3, 2000, RankChapterStatus.UploadByNext),
            (
                record.duration,
                record.timestamp,
                record.durationNoHurt,
                record.level,
                record.levelTimestamp,
                record.status
            )
        );

        // A failed run offers no clear: it can raise only the level and its time.
        record.status = RankChapterStatus.None;
        Assert.True(board.setData(3, 4, 3000, 0, 0, 0));
        Assert.Equal(
            (95f, 1000, 4, 3000),
            (record.duration, record.timestamp, record.level, record.levelTimestamp)
        );
        // Nothing here improves: level 2 is below 4, 200 seconds is slower than 95 and the level's
        // time is no later. The call returns false and the mark left by the previous change stays.
        Assert.False(board.setData(3, 2, 3000, 200, 5000, 200));
        Assert.Equal(RankChapterStatus.NeedUpload, record.status);
    }

    /// <summary>
    /// Each row lists what remains of a record holding 95, 1000, 60 and level 3. Chapter and
    /// Endless both clear the level, as either kind ranks by it.
    /// </summary>
    [Theory]
    [InlineData(RankType.Duration, 0f, 1000, 60f, 3)]
    [InlineData(RankType.Timestamp, 95f, 0, 60f, 3)]
    [InlineData(RankType.DurationNoHurt, 95f, 1000, 0f, 3)]
    [InlineData(RankType.Chapter, 95f, 1000, 60f, 0)]
    [InlineData(RankType.Endless, 95f, 1000, 60f, 0)]
    [InlineData(7, 95f, 1000, 60f, 3)] // no such kind: nothing cleared, still not sent again
    public void ARemoveOrderClearsOneKindAndStopsTheUpload(
        int kind,
        float duration,
        int timestamp,
        float noHurt,
        int level
    )
    {
        RankData board = MainBoard(Root());
        board.setData(3, 3, 900, 95, 1000, 60);
        RankChapterData record = board.getChapterData(3)!;
        // The record was NeedUpload from setData. Dropping it to None keeps the job from sending
        // up what the server just ordered removed.
        record.removeData(kind);
        Assert.Equal(
            (duration, timestamp, noHurt, level, RankChapterStatus.None),
            (record.duration, record.timestamp, record.durationNoHurt, record.level, record.status)
        );
    }

    /// <summary>
    /// On the main board 10 divides by 5 and pays gems, while 11 pays gold. On the endless board 8
    /// divides by 4 and pays gems, while 6 pays gold.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "gem")]
    [InlineData(0, 11, "gold")]
    [InlineData(2, 8, "gem")]
    [InlineData(2, 6, "gold")]
    public void EveryFifthChapterAndEveryFourthBlockPayFromTheMilestoneList(
        int mode,
        int cid,
        string key
    )
    {
        RankData board = Root().getDataByBattleMode(mode)!;
        Assert.Equal(key, board.getReward(RankType.Timestamp, cid)![0].rewardKey);
        // Both lists pay ten times the kind, and Timestamp is kind 3. The amount is therefore 30
        // either way, and only the key tells which list was used.
        Assert.Equal(30, board.getReward(RankType.Timestamp, cid)![0].count);
    }

    [Fact]
    public void OnlyAHolderWithACountUnlocksAndOnlyAnUnlockedRewardIsClaimedOnce()
    {
        RankData board = MainBoard(Root());
        var claimed = new List<(int, int)>();
        board.claimRewardAction += (tp, cid) => claimed.Add((tp, cid));
        var model = new RankModel();
        model.ChapterBestDatas[4] = new RankChapterBestModel
        {
            ChapterBestDatas =
            {
                [RankType.Duration] = new RankUserModel { Count = 80 },
                [RankType.Timestamp] = new RankUserModel { Count = 0 },
                [RankType.Chapter] = new RankUserModel { Count = 5 },
            },
        };
        // Applying the model is what unlocks rewards: the count of 80 opens Duration, while the
        // zero leaves Timestamp locked although a holder entry exists.
        board.setRankModel(model);
        Assert.Equal(
            (RankRewardStatus.Unlock, RankRewardStatus.Lock),
            (
                board.getRewardStatus(RankType.Duration, 4),
                board.getRewardStatus(RankType.Timestamp, 4)
            )
        );

        Assert.Null(board.claimReward(RankType.Timestamp, 4));
        // Chapter 4 is no milestone, so this is the 20 gold of kind 2. The claim moves the reward
        // to Claim, and the repeat returns null.
        Assert.Equal(20, board.claimReward(RankType.Duration, 4)![0].count);
        Assert.Null(board.claimReward(RankType.Duration, 4));
        // Every fetch brings the holders again, so a claimed reward must not fall back to Unlock,
        // or it could be paid twice.
        board.setRankModel(model); // the same holder again changes nothing
        Assert.Equal(RankRewardStatus.Claim, board.getRewardStatus(RankType.Duration, 4));
        // Of the three attempts only the successful one raised the event.
        Assert.Equal([(RankType.Duration, 4)], claimed);
    }

    [Fact]
    public void TheSavedTreeLoadsBackWithItsShortKeys()
    {
        RankDataRoot root = Root();
        root.isUnlock = true;
        MainBoard(root).setData(2, 2, 500, 41, 500, 0);
        MainBoard(root).unlockReward(RankType.DurationNoHurt, 2, true);
        Dictionary<string, object?> saved = root.toCacheData();
        // The path runs from the board id, 1 for the main board, through "cs" to the chapter id.
        // Ids are string keys in the saved form.
        var board =
            (Dictionary<string, object?>)((Dictionary<string, object?>)saved["data"]!)["1"]!;
        var record = (Dictionary<string, object?>)((Dictionary<string, object?>)board["cs"]!)["2"]!;
        record["dbn"] = 37; // an integer in the saved form, read as whole seconds

        // Loads the edited tree, so the no-hurt duration must come back as 37 and not the 0 that
        // was recorded.
        RankDataRoot again = Root(saved);
        RankChapterData loaded = MainBoard(again).getChapterData(2)!;
        Assert.True(again.isUnlock);
        Assert.False(again.isBtnUnlock);
        Assert.Equal(
            (41f, 37f, 500, RankChapterStatus.NeedUpload),
            (loaded.duration, loaded.durationNoHurt, loaded.timestamp, loaded.status)
        );
        Assert.Equal(
            RankRewardStatus.Unlock,
            MainBoard(again).getRewardStatus(RankType.DurationNoHurt, 2)
        );
        // Nothing was recorded on the endless board, so it loads without chapters instead of
        // sharing the main board's.
        Assert.Empty(again.getDataByBattleMode(2)!.chapterDatas);
    }

    [Fact]
    public void OfTwoBoardsOfOneModeTheOneWithTheLargerIdServesIt()
    {
        RankConfigRoot table = BoardWorld.Boards();
        table.Config[5] = new RankConfig { BattleMode = 0 };
        // Board 5 is added beside board 1, both of mode 0. The table is reloaded after the change
        // and before the root reads it.
        table.reload();
        var root = new RankDataRoot();
        root.reloadData(null, table);
        Assert.Equal(5, root.getDataByBattleMode(0)!.id);
    }
}
