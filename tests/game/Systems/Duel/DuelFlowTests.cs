/*
 * Runs the duel's client flow against a scripted socket: asking for the board, uploading damage,
 * rolling from one period to the next, and fetching, mailing and acknowledging a settled period's
 * reward. Most tests start from Placed, which leaves the player in period 5, then alternate
 * tickJobs, which sends whatever is due, with reply, which answers a request. The period being
 * played is root.curr and the one being settled is root.prev, whose status shows how far its
 * reward has come. Further tests cover the generated battles, the entry chest and a duel run that
 * was cut short.
 */
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net.Channel;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Mail;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>
/// xUnit does not run the classes of one collection in parallel. That matters because
/// DuelPeriodData.serverNow, which a test below replaces, is static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DuelFlowTests
{
    /// <summary>
    /// These message types are the keys for finding, counting, taking and answering requests in the
    /// scripted socket.
    /// </summary>
    private const int Get = SocketIOMsgType.DuelRankGet;
    private const int Set = SocketIOMsgType.DuelRankSet;
    private const int Reward = SocketIOMsgType.DuelRankGetReward;
    private const int Ack = SocketIOMsgType.DuelRankGetRewardAck;

    // The duel opens and the server places the player in period 5.
    private static DuelWorld Placed(int tier = 2, int no = 0)
    {
        // The caller owns the returned world and has to dispose of it. A place of 0 means the
        // board has not ranked the player yet, which later decides whether the period earns a
        // reward.
        var world = new DuelWorld();
        world.unlock();
        // Unlocking sends the request by itself, without tickJobs. It still reports a locked duel
        // and tier 1, because only the reply sets isUnlock.
        DuelRankGetQuery asked = world
            .socket.body<DuelRankGetReq>(world.socket.sent.Find(r => r.msgType == Get)!)
            .Data;
        Assert.Equal((false, 1), (asked.IsUnlock, asked.Tier));
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(5, no: no, tier: tier) });
        return world;
    }

    /// <summary>
    /// Reads the first upload still waiting in sent. An answered request leaves that list, so with
    /// one upload out at a time this is the current one; with none waiting the call fails.
    /// </summary>
    private static double sentDamage(DuelWorld world) =>
        world
            .socket.body<DuelRankSetReq>(world.socket.sent.Find(r => r.msgType == Set)!)
            .Data.Damage;

    [Fact]
    public void NothingIsRecordedOrUploadedBeforeTheFirstBoard()
    {
        // Without a period there is nothing to add the damage to, so the tick finds nothing to
        // send. The unlock then asks for the board exactly once.
        using var world = new DuelWorld();
        world.data.recordDuelDamage(500);
        world.tickJobs();
        Assert.Empty(world.socket.sent);
        world.unlock();
        Assert.Equal(1, world.socket.count(Get));
    }

    [Fact]
    public void TheFirstBoardPlacesThePlayerAndEachUploadSendsThePeriodsWholeTotal()
    {
        using DuelWorld world = Placed();
        // The place is still 0 after the first board, and no former period exists because nothing
        // has rolled yet.
        Assert.Equal(
            (true, 5, 2, 0),
            (world.root.isUnlock, world.root.curr!.period, world.root.curr.tier, world.root.curr.no)
        );
        Assert.Null(world.root.prev);

        world.data.recordDuelDamage(100);
        world.tickJobs();
        world.data.recordDuelDamage(250); // recorded while the first upload is out
        world.tickJobs();
        // The second tick sends nothing while the first upload is unanswered, and the waiting
        // request keeps the 100 it was built with.
        Assert.Equal((1, 100.0), (world.socket.count(Set), sentDamage(world)));

        world.reply(Set, new DuelRankSetResp { Data = DuelWorld.Board(5, no: 9) });
        // The reply confirms only the 100 that was sent. The total is already 350, so the status
        // stays at Upload and the next tick sends again.
        Assert.Equal(
            (100.0, DuelPeriodStatus.Upload, 9),
            (world.root.curr.uploadDamage, world.root.curr.status, world.root.curr.no)
        );
        world.tickJobs();
        // The upload carries 100 + 250 = 350, not the 250 that is new. A total can be repeated
        // after a lost reply without being counted twice.
        Assert.Equal(350, sentDamage(world));
        world.reply(Set, new DuelRankSetResp { Data = DuelWorld.Board(5, no: 4) });
        Assert.Equal(DuelPeriodStatus.None, world.root.curr.status);
        world.tickJobs();
        Assert.Equal(0, world.socket.count(Set));
    }

    [Fact]
    public void AFailedOrUnansweredUploadIsSentAgainWithTheSameTotal()
    {
        using DuelWorld world = Placed();
        world.data.recordDuelDamage(300);
        world.tickJobs();
        // A refused upload leaves the damage pending, so the next tick sends it again. The timeout
        // below must free the slot in the same way, or no third upload would go out.
        world.reply(Set, new DuelRankSetResp(), status: -5);
        world.tickJobs();
        ScriptedSocket.timeOut(world.data, world.socket.take(Set));
        world.tickJobs();
        Assert.Equal(300, sentDamage(world));
        world.reply(Set, new DuelRankSetResp { Data = DuelWorld.Board(5, no: 2) });
        Assert.Equal(
            (300.0, DuelPeriodStatus.None),
            (world.root.curr!.uploadDamage, world.root.curr.status)
        );
    }

    [Fact]
    public void ASettledPeriodIsMailedOnceWholeThroughFailuresLateRepliesAndARestart()
    {
        using DuelWorld world = Placed(no: 4);
        // The place of 4 from the first board is what makes period 5 worth a reward once it is
        // settled.
        world.data.recordDuelDamage(800);
        world.tickJobs();
        // The server has moved on: its reply to the upload names period 6.
        world.reply(Set, new DuelRankSetResp { Data = DuelWorld.Board(6, no: 0, tier: 3) });
        // The roll moves period 5 into prev with its place, while period 6 starts with its own
        // tier and no uploaded damage. The 800 stays with period 5.
        Assert.Equal(
            (5, DuelPeriodStatus.NeedGetReward),
            (world.root.prev!.period, world.root.prev.status)
        );
        Assert.Equal(
            (6, 3, 0.0),
            (world.root.curr!.period, world.root.curr.tier, world.root.curr.uploadDamage)
        );

        // Neither a failed reply nor one that names period 4 may advance period 5. Both leave it
        // at NeedGetReward, so the next tick asks again.
        world.tickJobs();
        world.reply(Reward, new DuelRankGetRewardResp(), status: -1);
        world.tickJobs();
        world.reply(
            Reward,
            new DuelRankGetRewardResp
            {
                Data = new DuelRankGetRewardModel { Period = 4, No = 1 },
            }
        );
        Assert.Equal(DuelPeriodStatus.NeedGetReward, world.root.prev.status);
        world.tickJobs();
        // Taking the request out of sent does not answer it. The client still counts it as under
        // way, which is why the following tick adds no second one.
        WebSocketRequest late = world.socket.take(Reward);
        world.tickJobs();
        Assert.Equal(0, world.socket.count(Reward)); // one reward request at a time
        var settled = new DuelRankGetRewardModel
        {
            Period = 5,
            No = 3,
            Rewards = { ["gold"] = 600, ["gem"] = 5 },
        };
        ScriptedSocket.answer(world.data, late, new DuelRankGetRewardResp { Data = settled });
        Assert.Equal(DuelPeriodStatus.NeedClaimReward, world.root.prev.status);

        // The fetched reward is saved with the period, so starting again finishes the handover:
        // the mail is there and the status has moved on to NeedAckReward.
        world.restart(); // closed before the reward was handed over
        Assert.Equal(DuelPeriodStatus.NeedAckReward, world.root.prev!.status);
        MailInstance mail = world.rewardMail()!;
        // The mail stays in the box after it is claimed, so the claim after the later restart
        // still finds it and has to be refused by its claimed state.
        Assert.Equal((600.0, false), (mail.rewards["gold"], mail.removeByClaim));
        world.reply(Ack, new DuelRankGetRewardAckResp { Period = 5 });
        Assert.Equal(DuelPeriodStatus.AckComplete, world.root.prev.status);

        // Once acknowledged, the period accepts neither another mailing nor a repeated reward
        // reply, so the box still holds one mail.
        world.data.mailDuelRankReward(); // a second word of the same reward mails nothing
        ScriptedSocket.answer(world.data, late, new DuelRankGetRewardResp { Data = settled });
        Assert.Single(world.data.rewardMailData!.instanceDatas);

        // The claimed state has to survive the restart: the second claim returns null and the gold
        // stays at 600 instead of reaching 1200.
        Assert.NotNull(world.data.claimMail(mail));
        world.restart();
        Assert.Null(world.data.claimMail(world.rewardMail()!));
        Assert.Equal(600, world.gold);
    }

    [Fact]
    public void AnUnplacedPeriodAsksForNoRewardAndAPlaceZeroRewardIsAcknowledgedWithoutMail()
    {
        using DuelWorld world = Placed();
        // Period 5 ends with place 0, so the roll puts it straight at AckComplete and the tick has
        // no reward to ask for.
        world.data.duelRankGet();
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(6) });
        Assert.Equal(DuelPeriodStatus.AckComplete, world.root.prev!.status);
        world.tickJobs();
        Assert.Equal(0, world.socket.count(Reward));

        // Setting the place by hand makes period 6 count as ranked, so this roll does ask for a
        // reward. The server then answers with place 0.
        world.root.curr!.no = 2;
        world.root.setNextData(DuelWorld.Board(7));
        world.tickJobs();
        world.reply(
            Reward,
            new DuelRankGetRewardResp
            {
                Data = new DuelRankGetRewardModel { Period = 6, No = 0 },
            }
        );
        // A reward with place 0 produces no mail, yet the acknowledgement still goes out, so the
        // period does not ask for its reward again.
        world.data.mailDuelRankReward();
        Assert.Null(world.rewardMail());
        Assert.Equal(
            (DuelPeriodStatus.NeedAckReward, 1),
            (world.root.prev!.status, world.socket.count(Ack))
        );
    }

    [Fact]
    public void AnAcknowledgementAnsweredAfterARollLeavesTheNewlySettledPeriodWaitingForItsReward()
    {
        using DuelWorld world = Placed(no: 4);
        world.data.duelRankGet(); // asked before period 5's reward came
        // The roll is made directly on the root so that the board request sent above stays
        // unanswered and can deliver period 7 later.
        world.root.setNextData(DuelWorld.Board(6));
        world.root.curr!.no = 2;
        world.tickJobs();
        world.reply(
            Reward,
            new DuelRankGetRewardResp
            {
                Data = new DuelRankGetRewardModel { Period = 5, No = 4 },
            }
        );
        // Mailing moves period 5 to NeedAckReward and sends its acknowledgement. From then on the
        // next settled period may take its place in prev.
        world.data.mailDuelRankReward();
        Assert.Equal(1, world.socket.count(Ack));

        // The board answers first, naming period 7: period 6 is settled with its place 2.
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(7) });
        // This answer names period 5 while prev already holds period 6. Applying it to whatever is
        // in prev would mark period 6 complete and lose its reward.
        world.reply(Ack, new DuelRankGetRewardAckResp { Period = 5 });
        Assert.Equal(
            (6, DuelPeriodStatus.NeedGetReward),
            (world.root.prev!.period, world.root.prev.status)
        );
        world.tickJobs();
        Assert.Equal(
            6,
            world.socket.body<DuelRankGetRewardReq>(world.socket.take(Reward)).Data.Period
        );
    }

    [Fact]
    public void ARewardStillToComeOutlastsAnUnplacedPeriodAndIsMailedOnTheNextLogin()
    {
        using DuelWorld world = Placed(no: 4);
        world.data.duelRankGet();
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(6) });
        world.tickJobs();
        world.reply(Reward, new DuelRankGetRewardResp(), status: -1);
        // After the restart period 6 is still the current one, with place 0, and period 5 is still
        // waiting for its reward.
        world.restart(); // closed before period 5's reward came, and away for all of period 6

        world.data.duelRankGet(); // as the login asks
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(8) });
        // Rolling from 6 to 8 would normally put period 6 into prev. It earned nothing, so it must
        // not push out period 5, whose reward is still owed.
        Assert.Equal(
            (5, DuelPeriodStatus.NeedGetReward, 8),
            (world.root.prev!.period, world.root.prev.status, world.root.curr!.period)
        );
        world.tickJobs();
        Assert.Equal(
            5,
            world
                .socket.body<DuelRankGetRewardReq>(
                    world.socket.sent.Find(r => r.msgType == Reward)!
                )
                .Data.Period
        );
        world.reply(
            Reward,
            new DuelRankGetRewardResp
            {
                Data = new DuelRankGetRewardModel
                {
                    Period = 5,
                    No = 4,
                    Rewards = { ["gold"] = 200 },
                },
            }
        );
        (string?, string?) announced = default;
        // The handler copies the name and description at the moment of the event, so a mail that
        // was filled in only afterwards would fail the comparison below.
        world.data.addMailEvent += m => announced = (m.name, m.desc);
        world.data.mailDuelRankReward(); // as the main screen does when it arrives
        MailInstance mail = world.rewardMail()!;
        Assert.Equal(200, mail.rewards["gold"]);
        // An open mailbox lists the mail as it is announced: it is named by then.
        Assert.Equal((mail.name, mail.desc), announced);
        Assert.Contains("第4名", mail.desc);

        // Once it is handed over, the next unplaced period takes its place as usual.
        world.reply(Ack, new DuelRankGetRewardAckResp { Period = 5 });
        // Period 5 is now complete, so unplaced period 8 may replace it in prev and starts there
        // at AckComplete.
        world.data.duelRankGet();
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(9) });
        Assert.Equal(
            (8, DuelPeriodStatus.AckComplete),
            (world.root.prev!.period, world.root.prev.status)
        );
    }

    [Fact]
    public void ALateReplyOfAnEarlierPeriodNeitherRollsBackNorCountsAsThisPeriodsUpload()
    {
        using DuelWorld world = Placed();
        world.data.recordDuelDamage(900);
        world.tickJobs();
        // The upload of 900 belongs to period 5 and is held back until the board has rolled to
        // period 6.
        WebSocketRequest upload = world.socket.take(Set);
        world.data.duelRankGet(); // the schedule rolled meanwhile
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(6, no: 1) });

        // The reply names period 6, which matches the current period, although the request was
        // made in period 5. The reply's period alone cannot tell whose damage it confirms, and
        // uploadDamage must stay 0.
        ScriptedSocket.answer(
            world.data,
            upload,
            new DuelRankSetResp { Data = DuelWorld.Board(6, no: 1) }
        );
        Assert.Equal((6, 0.0), (world.root.curr!.period, world.root.curr.uploadDamage));
        world.data.recordDuelDamage(50);
        world.tickJobs();
        // Period 6 sends only its own 50; the 900 of period 5 is not carried over.
        Assert.Equal(50, sentDamage(world));

        // A board older than the current period is ignored completely: the period does not go back
        // to 5, and place 1 is not replaced by 8.
        world.data.duelRankGet();
        world.reply(Get, new DuelRankGetResp { Data = DuelWorld.Board(5, no: 8) });
        Assert.Equal(
            (6, 5, 1),
            (world.root.curr.period, world.root.prev!.period, world.root.curr.no)
        );
    }

    [Fact]
    public void EachBattleOfAPeriodFightsItsBossAloneOnStagesNumberedAlike()
    {
        using DuelWorld world = Placed();
        var first = world.root.generate();
        var second = world.root.generate();
        var stage = first[0].stageConfig!;
        var wave = stage.waveCons[0];
        var group = wave.config!.groupObjs[0];
        // Each level's id is its parent's with 02 added: stage 102, wave 10202, group 1020202.
        // Wave and group ids may be negative, so they are compared without their sign.
        Assert.Equal(
            ("102", 10202, 1020202),
            (first[0].id, System.Math.Abs(wave.id), System.Math.Abs(group.id))
        );
        // The sign of an id is its direction, 1 for positive and -1 for negative. The test accepts
        // either sign as long as the two agree.
        Assert.Equal(
            (wave.id > 0 ? 1 : -1, group.id > 0 ? 1 : -1),
            (wave.direction, group.direction)
        );
        Assert.Equal([8901], group.config!.enemyGroups[0].Enemy);
        Assert.Equal(first[0].id, second[0].id);
    }

    [Fact]
    public void AnEntryChestIsEarnedEveryThirdBattleAndClaimedOnce()
    {
        using DuelWorld world = Placed();
        // With no battles counted there is no chest, and the claim returns null. Three battles
        // earn one chest worth 30 gold, and claiming it leaves battleCount at 3.
        Assert.Null(world.data.claimDuelEnterReward(world.data.duelChapterObj!));
        for (int i = 0; i < 3; i++)
            world.chapter.addBattleCount();
        Assert.NotNull(world.data.claimDuelEnterReward(world.data.duelChapterObj!));
        Assert.Null(world.data.claimDuelEnterReward(world.data.duelChapterObj!));
        Assert.Equal((30.0, 3), (world.gold, world.chapter.battleCount));
    }

    [Fact]
    public void ACutDuelRunIsDroppedWhileNoPeriodRuns()
    {
        // Unlocked, but the server has not placed the player yet: no period is running.
        using var world = new DuelWorld();
        world.unlock();
        var row = DuelChapterDataHandler.Instance.configRoot!.getConfig(1)!;
        Zenthra.Modes.Records.RecordData record = world.data.addRecordData(row)!;
        (record.status, record.battleMode, record.chapterId) = (
            Zenthra.Modes.Records.RecordStatus.Battle,
            Zenthra.Data.Modes.BattleMode.Duel,
            row.id
        );

        // Order matters here: find not only returns null for a run without a period but also
        // removes its record, which the last assertion checks.
        Assert.Null(world.data.duelRankDataRoot?.curr);
        Assert.Null(Zenthra.Modes.Records.ContinueBattleWindowPopupObject.find(world.data));
        Assert.Null(world.data.getRecordData(row.id));
    }

    /// <summary>
    /// The board's period ends at 605,800. A run is offered only if it was fought in the current
    /// period and that period is neither settling nor over.
    /// </summary>
    [Theory]
    [InlineData(5, 5_000, true)]
    [InlineData(4, 5_000, false)] // fought in the period before
    [InlineData(5, 605_800 - 60, false)] // the server is settling the period
    [InlineData(5, 605_800 + 60, false)] // the period is over, though the next one is not known yet
    public void ACutDuelRunIsKeptOverARestartAndOfferedOnlyInItsOwnPeriod(
        int fought,
        int now,
        bool offered
    )
    {
        using DuelWorld world = Placed();
        // The clock is static, so the former one is kept and put back in finally; otherwise later
        // tests would run at this fixed time.
        System.Func<int> clock = DuelPeriodData.serverNow;
        DuelPeriodData.serverNow = () => now;
        try
        {
            var row = DuelChapterDataHandler.Instance.configRoot!.getConfig(1)!;
            Zenthra.Modes.Records.RecordData record = world.data.addRecordData(row)!;
            (record.status, record.battleMode, record.chapterId) = (
                Zenthra.Modes.Records.RecordStatus.Battle,
                Zenthra.Data.Modes.BattleMode.Duel,
                row.id
            );
            // The run carries the number of the period it was fought in, and the restart proves
            // that the number is saved with the record.
            record.cacheData["period"] = fought;
            world.restart();

            if (offered)
                Assert.NotNull(
                    Zenthra.Modes.Records.ContinueBattleWindowPopupObject.find(world.data)
                );
            else
            {
                // The out-of-date run is dropped and the queue is run again at once: the pass stops there.
                var popup = new Zenthra.Modes.Records.ContinueBattleWindowPopupObject(
                    world.data,
                    (_, _, _) => { }
                );
                Assert.Equal((true, true), popup.triggerEffect());
            }
            Assert.Equal(offered, world.data.getRecordData(row.id) != null);
        }
        finally
        {
            DuelPeriodData.serverNow = clock;
        }
    }
}
