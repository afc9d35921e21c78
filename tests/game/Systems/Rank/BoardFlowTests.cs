/*
 * Drives battle results from passChapterByRank through the upload jobs to the queued RankSet
 * requests, and checks what each reply does to the records. Nothing is sent until w.tick runs the
 * jobs, and no answer arrives until the test calls w.reply or w.fail, so the order of these calls
 * is the scenario. A record's status ties the steps together: NeedUpload when changed, Uploading
 * once queued, UploadByNext when improved in flight, None when a good reply finds it unchanged.
 * Fetches, rewards, remove orders and saved battle progress are checked through the same world,
 * with w.restart reloading the state from its save.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net.Channel;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Rank;

/// <summary>Battle results on their way to the boards, with the server's replies played by the test.</summary>
[Collection(EngineCollection.Name)]
public sealed class BoardFlowTests
{
    /// <summary>
    /// Opens the duel chapter system before any result is recorded, so a result can go out within
    /// the first second of ticks. The caller owns the world and must dispose it.
    /// </summary>
    private static BoardWorld Unlocked()
    {
        var w = new BoardWorld();
        w.unlock(w.unlocks.duelChapterUnlockData);
        return w;
    }

    /// <summary>
    /// Checks the message type before the cast, so a wrong request fails with a readable assertion
    /// instead of a cast error.
    /// </summary>
    private static RankSetQuery Sent(WebSocketRequest request)
    {
        Assert.Equal(SocketIOMsgType.RankSet, request.msgType);
        return ((RankSetReq)request.body).Data;
    }

    /// <summary>
    /// Reads the live record, so each call shows the status at that moment. Mode 0 is the main
    /// board and 2 the endless one; the chapter must already have a record.
    /// </summary>
    private static RankChapterData Record(BoardWorld w, int mode, int cid) =>
        w.boards.getDataByBattleMode(mode)!.getChapterData(cid)!;

    [Fact]
    public void AResultOfALockedBoardWaitsAndGoesOutWithTheFirstUploadAfterTheUnlock()
    {
        using var w = new BoardWorld();
        // The arguments run: mode, chapter, level reached, time of that level, clear duration,
        // time of the clear, and whether the run took no hit. The final true makes the 95 seconds
        // count as the no-hurt duration too.
        w.data.passChapterByRank(0, 3, 3, 1000, 95, 1000, true);
        w.data.passChapterByRank(2, 2, 8, 1001, 0, 0, false); // a lost endless run: floors only
        w.tick(30);
        Assert.Empty(w.sent());

        w.unlock(w.unlocks.duelChapterUnlockData);
        // The tick covers just over ten seconds because the job may have to wait out a whole
        // interval after the 30 idle ones.
        w.tick(10.5f);
        RankSetQuery query = Sent(w.sentOne());
        // Lists are keyed by battle mode and their records by chapter id. In Counts the keys are
        // reward kinds: 2 duration, 3 time of the clear, 4 duration without a hit.
        RankChapterQuery main = query.ChapterListDatas[0].ChapterDatas[3];
        Assert.Equal(5, query.ChapterListDatas[0].LimitChapter);
        Assert.Equal(
            new Dictionary<int, double>
            {
                [2] = 95,
                [3] = 1000,
                [4] = 95,
            },
            new Dictionary<int, double>(main.Counts)
        );
        Assert.Equal((3, 1000), (main.Level, main.LevelTimestamp));
        RankChapterQuery endless = query.ChapterListDatas[2].ChapterDatas[2];
        // The lost run had zero duration and zero clear time. Such values are left out of Counts,
        // not sent as zeros that could pass for a very fast clear.
        Assert.Empty(endless.Counts);
        Assert.Equal(8, endless.Level);
        Assert.Equal(RankChapterStatus.Uploading, Record(w, 0, 3).status);
    }

    [Fact]
    public void ARecordImprovedInFlightIsSentAgainAfterTheReplyAndTheOthersRest()
    {
        using var w = Unlocked();
        w.data.passChapterByRank(0, 2, 2, 1000, 80, 1000, false);
        w.data.passChapterByRank(0, 3, 3, 1000, 95, 1000, false);
        w.tick(1);
        WebSocketRequest first = w.sentOne();
        Assert.Equal([2, 3], new List<int>(Sent(first).ChapterListDatas[0].ChapterDatas.Keys));

        // 90 seconds beats the 95 already on its way, so the record must not be settled by the
        // reply to the older value.
        w.data.passChapterByRank(0, 3, 3, 1100, 90, 1100, false);
        w.tick(1); // the job waits for the reply
        Assert.Empty(w.sent());
        w.reply(first, new RankSetResp());
        // One good reply settles both records differently: chapter 2 is unchanged since the send
        // and rests, while chapter 3 is marked for another upload.
        Assert.Equal(
            (RankChapterStatus.None, RankChapterStatus.NeedUpload),
            (Record(w, 0, 2).status, Record(w, 0, 3).status)
        );
        // The reply does not cause an immediate send. The repeat falls between 9.5 and 10.5
        // seconds of ticks after it, which these two steps bracket.
        w.tick(9.5f);
        Assert.Empty(w.sent());
        w.tick(1);
        RankChapterQuery again = Sent(w.sentOne()).ChapterListDatas[0].ChapterDatas[3];
        Assert.Equal(90, again.Counts[RankType.Duration]);
    }

    [Fact]
    public void AFailedUploadStaysInFlightUntilTheNextGoodReplyOrTheNextStart()
    {
        using var w = Unlocked();
        w.data.passChapterByRank(0, 4, 4, 1000, 70, 1000, false);
        w.tick(1);
        w.fail(w.sentOne()); // a time-out
        // A failure leaves the status at Uploading, and the job passes over such a record: 30 more
        // seconds of ticks send nothing.
        Assert.Equal(RankChapterStatus.Uploading, Record(w, 0, 4).status);
        w.tick(30);
        Assert.Empty(w.sent());

        // a later result goes out alone; its good reply sends the stranded record with the next run
        w.data.passChapterByRank(0, 5, 5, 1100, 60, 1100, false);
        w.tick(1);
        WebSocketRequest next = w.sentOne();
        // Chapter 4 is missing here because it still counts as in flight.
        Assert.Equal([5], new List<int>(Sent(next).ChapterListDatas[0].ChapterDatas.Keys));
        w.reply(next, new RankSetResp());
        // The reply answers the request for chapter 5, yet it also puts chapter 4 back to
        // NeedUpload. Eleven more seconds then carry it past the next interval.
        Assert.Equal(RankChapterStatus.NeedUpload, Record(w, 0, 4).status);
        w.tick(11);
        WebSocketRequest retry = w.sentOne();
        Assert.Equal([4], new List<int>(Sent(retry).ChapterListDatas[0].ChapterDatas.Keys));

        // left in flight when the game closes, it goes out again after the next start
        w.fail(retry);
        w.restart();
        // No reply to an earlier request can arrive after a restart, so a record saved as
        // Uploading has to load as NeedUpload or it would stay stranded.
        Assert.Equal(RankChapterStatus.NeedUpload, Record(w, 0, 4).status);
    }

    [Fact]
    public void ABlockStopsTheUploadsButNotTheFetchAndAReplyLiftsIt()
    {
        using var w = Unlocked();
        w.data.updateCommonSet(new Dictionary<string, object?> { ["isRankBlock"] = true });
        w.data.passChapterByRank(0, 1, 1, 1000, 60, 1000, false);
        w.tick(30);
        Assert.Empty(w.sent());
        // The block holds the upload back but keeps the mark, so the result is still there to send
        // once the block is lifted.
        Assert.Equal(RankChapterStatus.NeedUpload, Record(w, 0, 1).status);

        w.data.rankGet();
        WebSocketRequest get = w.sentOne();
        RankGetQuery query = ((RankGetReq)get.body).Data;
        // The limits are the chapter counts of the test world: five main chapters and four endless
        // blocks. A fetch names the boards and limits but carries no records.
        Assert.Equal(
            (5, 4),
            (query.ChapterListDatas[0].LimitChapter, query.ChapterListDatas[2].LimitChapter)
        );
        Assert.Empty(query.ChapterListDatas[0].ChapterDatas);
        int fetched = 0;
        w.data.rankGetSuccAction += () => fetched++;
        w.reply(get, new RankGetResp { IsRankBlock = false });
        Assert.Equal(1, fetched);
        w.tick(10.5f);
        // Only the main board has a marked record, so the endless board is left out of the upload
        // altogether.
        Assert.Single(Sent(w.sentOne()).ChapterListDatas);
    }

    [Fact]
    public void ARecordRewardIsClaimedOnceWholeAndStaysClaimedAfterARestart()
    {
        using var w = Unlocked();
        w.data.rankGet();
        var board = new RankModel();
        // Both kinds have a holder with a count above zero, which is what unlocks their rewards
        // when the reply is applied.
        board.ChapterBestDatas[5] = new RankChapterBestModel
        {
            ChapterBestDatas =
            {
                [RankType.Duration] = new RankUserModel { Count = 50 },
                [RankType.DurationNoHurt] = new RankUserModel { Count = 70 },
            },
        };
        w.reply(w.sentOne(), new RankGetResp { Data = { [0] = board } });

        // One claim takes both unlocked kinds of the chapter and adds them into a single gem
        // entry. A second claim finds nothing left and returns null.
        var paid = w.data.claimRankRewardByCid(0, 5)!.reward.rewardActual;
        Assert.Equal(("gem", 60d), (paid[0].rewardKey, paid[0].count)); // chapter 5: milestone gems, 20 + 40
        Assert.Null(w.data.claimRankRewardByCid(0, 5));
        w.restart();
        Assert.Null(w.data.claimRankRewardByCid(0, 5));
        // No board is fetched after the restart, so this status can come only from the save.
        Assert.Equal(
            RankRewardStatus.Claim,
            w.boards.getDataByBattleMode(0)!.getRewardStatus(RankType.DurationNoHurt, 5)
        );
    }

    [Fact]
    public void ARemoveOrderOfAnEndlessFloorClearsItsBlock()
    {
        using var w = Unlocked();
        w.data.passChapterByRank(2, 3, 15, 1000, 300, 1000, false);
        w.data.removeRankUserData(
            new Dictionary<string, object?>
            {
                ["removeList"] = new List<object?>
                {
                    new Dictionary<string, object?>
                    {
                        // The order names floor 12, while records are kept by block. It has to
                        // reach block 3, where the run to floor 15 was recorded.
                        ["module"] = "rank",
                        ["type"] = "remove",
                        ["chapterMode"] = "endlessChapter",
                        ["chapterId"] = 12,
                        ["rankType"] = RankType.Duration,
                    },
                },
            }
        );
        RankChapterData block = Record(w, 2, 3);
        // Only the duration is cleared; the clear time of 1000 stays. The status drops from
        // NeedUpload to None, so the next run does not send the record up again.
        Assert.Equal(
            (0f, 1000, RankChapterStatus.None),
            (block.duration, block.timestamp, block.status)
        );
    }

    [Fact]
    public void WhatTheBattleHandsItsServicesIsKeptAcrossARestart()
    {
        using var w = Unlocked();
        // The services get a function, not the object, because w.restart replaces w.data. A
        // captured reference would keep writing into the stopped state.
        var services = new Zenthra.Battle.Hosting.GameBattleServices(() => w.data);
        services.raiseEndlessMaxPassStage(3);
        services.raiseEndlessMaxPassStage(2); // the best floor of the band never falls
        w.restart();
        Assert.Equal(3, w.data.endlessChapterDataRoot!.maxPassStage);

        // Unlike the raise call above, this one overwrites: 12 and then 8 leaves 8, which the rank
        // player model also reports after the restart.
        services.setEndlessActualPassStage(12);
        services.setEndlessActualPassStage(8); // the last run's total replaces a better one
        // an adventure draw is written into the chapter's state, then saved at once
        w.data.chapterDataRoot!.advSeqs["advseq0_1_0"] = new Dictionary<string, object?>();
        services.saveChapterAction(Zenthra.Data.Modes.BattleMode.Chapter);
        w.restart();
        Assert.Equal(8, w.data.endlessChapterDataRoot!.actualPassStage);
        Assert.Equal(8, w.data.getRankPlayerModel().EndlessPassedStage);
        Assert.True(w.data.chapterDataRoot!.advSeqs.ContainsKey("advseq0_1_0"));
    }
}
