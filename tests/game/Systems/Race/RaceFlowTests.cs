using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Foundation;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Rank;
using Zenthra.Net.Channel;
using Zenthra.Rewards;
using Zenthra.Systems.Race;

namespace Zenthra.Game.Tests.Systems.Race;

/// <summary>Race periods from the first battle to the acknowledged settlement, the server played by the test.</summary>
[Collection(EngineCollection.Name)]
public sealed class RaceFlowTests
{
    /// <summary>Period 1 open, the race unlocked; every level is 100 points.</summary>
    private static BoardWorld Racing()
    {
        var w = new BoardWorld();
        w.window(1, true);
        w.unlock(w.unlocks.raceUnlockData);
        Assert.Empty(w.sent()); // the new period is below the ranking
        return w;
    }

    private static (int type, int period, int chapter) Query(WebSocketRequest request) =>
        request.body switch
        {
            RaceRankGetReq r => (request.msgType, r.Data.Period, r.Data.ChapterId),
            RaceRankSetReq r => (request.msgType, r.Data.Period, (int)r.Data.Score),
            RaceRankGetRewardReq r => (request.msgType, r.Data.Period, r.Data.ChapterId),
            RaceRankGetRewardAckReq r => (request.msgType, r.Data.Period, r.Data.ChapterId),
            _ => (request.msgType, -1, -1),
        };

    private static WebSocketRequest Expect(BoardWorld w, int type, int period, int third)
    {
        WebSocketRequest request = w.sentOne();
        Assert.Equal((type, period, third), Query(request));
        return request;
    }

    private static RaceRankModel Rank(int no, double score = 0) => new() { No = no, Score = score };

    [Fact]
    public void ARaceUnlockedBeforeItsFirstPeriodStartsItWhenItComes()
    {
        var errors = new List<string>();
        System.Action<string, string> previous = LogUtils.sink;
        LogUtils.sink = (level, line) =>
        {
            if (level == "error")
                errors.Add(line);
        };
        try
        {
            using var w = new BoardWorld();
            w.window(0, false); // a new server's clock, days before the first period
            w.unlock(w.unlocks.raceUnlockData);
            Assert.Equal(0, w.race.period);
            w.window(1, true);
            Assert.Equal((1, 1), (w.race.period, w.race.currData.period));
            Assert.Empty(errors);
        }
        finally
        {
            LogUtils.sink = previous;
        }
    }

    [Fact]
    public void KillsScoreByTheirChapterAndAReachedLevelIsPaidOnceAcrossTwoBattles()
    {
        using var w = Racing();
        int battle = 0;
        w.data.statAction += ps => w.data.statRaceTask(ps, score => battle += score);
        w.data.statKillEnemy("jian", false, 3);
        w.data.statKillEnemy("gj", false, 3); // another weapon counts nothing
        w.data.statKillEnemy("jian", false, 3); // two kills: one completion, 10 x ratio 4
        w.data.statKillEnemy("jian", true, 2); // a boss in chapter 2: 50 x 2
        Assert.Equal(140, battle);

        var paid = new List<double>();
        w.data.onRaceClaimRewardEvent += result => paid.Add(result.reward.rewardShow[0].count);
        Assert.Equal(140, w.data.battleCompleteRace(battle));
        Expect(w, SocketIOMsgType.RaceRankGet, 1, 1); // the ranking opened with this run
        w.data.battleCompleteRace(100); // no animation between the runs: levels 1 and 2 stay unshown
        Assert.Equal([1d, 2d], paid);
        Assert.Equal(
            new Dictionary<int, int> { [1] = RaceData.LevelClaimed, [2] = RaceData.LevelClaimed },
            new Dictionary<int, int>(w.race.currData.rewardStatus)
        );
    }

    // The race keeps its spent completions in its own save at once; the run's record is saved with their score in the
    // same frame, so a run taken up again after the game was closed still carries it.
    [Fact]
    public void AScoringKillSavesTheRunWithItsScore()
    {
        using var w = Racing();
        var node = new TestNode { mainData = w.data };
        var battle = new BattleObject { mainNode = node, recordData = new TestRecord() };
        battle.startRace();
        var skill = new BattleObjectRaceSkill { bObject = battle };
        skill.startWithUnit(null);
        w.data.statKillEnemy("jian", false, 3);
        Assert.DoesNotContain("recordHeroParameters", node.services.calls);
        w.data.statKillEnemy("jian", false, 3); // the second kill completes the task
        Assert.Equal(40, battle.currRaceTaskScore);
        Assert.Contains("recordHeroParameters", node.services.calls);
        skill.stop(true);
    }

    [Fact]
    public void TheRunsScoreTokenStandsAmongItsRewards()
    {
        using var w = Racing();
        var battle = new BattleObject
        {
            mainNode = new TestNode { mainData = w.data },
            currRaceTaskScore = 140,
        };
        new BattleObjectRaceSkill { bObject = battle }.battleCompleteRace();
        SimpleRewardConfig token = Assert.Single(battle.extraReward!);
        Assert.Equal(
            (SimpleRewardType.RaceExp, w.race.currData.scoreRewardKey, 140d),
            (token.rewardType, token.rewardKey, token.count)
        );
    }

    [Fact]
    public void TheScoreSurvivesAFailureALateReplyAndAPeriodChange()
    {
        using var w = Racing();
        w.data.battleCompleteRace(150);
        w.reply(
            Expect(w, SocketIOMsgType.RaceRankGet, 1, 1),
            new RaceRankGetResp { Data = Rank(3) }
        );
        w.tick(10.5f); // the score job's first run
        w.fail(Expect(w, SocketIOMsgType.RaceRankSet, 1, 150));
        w.tick(9.5f);
        Assert.Empty(w.sent());
        w.tick(1);
        WebSocketRequest late = Expect(w, SocketIOMsgType.RaceRankSet, 1, 150);

        w.window(2, true); // the period ends while the score is in flight
        w.reply(late, new RaceRankSetResp { Data = Rank(3, 150) });
        Assert.Equal((0, 0), (w.race.lastSetScore, w.race.currData.rankNo));
        Assert.Equal(3, w.race.prevData.rankNo); // from the ranking reply of its own period

        w.data.battleCompleteRace(120);
        List<WebSocketRequest> next = w.sent();
        w.tick(11); // the score goes with the job's next run, the settlement at once
        next.AddRange(w.sent());
        Assert.Contains((SocketIOMsgType.RaceRankSet, 2, 120), next.ConvertAll(Query));
        Assert.Contains((SocketIOMsgType.RaceRankGetReward, 1, 1), next.ConvertAll(Query));
        WebSocketRequest set = next.Find(r => r.msgType == SocketIOMsgType.RaceRankSet)!;
        w.reply(set, new RaceRankSetResp { Data = Rank(5, 120.9) });
        Assert.Equal((120, 5), (w.race.lastSetScore, w.race.currData.rankNo));
        w.tick(11);
        Assert.DoesNotContain(SocketIOMsgType.RaceRankSet, w.sent().ConvertAll(r => r.msgType));
    }

    [Fact]
    public void ASettlementWithoutARankIsAskedAgainAtTheNextStartAndIsPaidOnce()
    {
        using var w = Racing();
        w.data.battleCompleteRace(150);
        w.sent();
        int popups = 0;
        w.data.raceGetRewardSuccAction += () => popups++;

        w.window(1, false); // the window closes before the period changes
        Assert.Equal(RacePeriodStatus.NeedGetReward, w.race.currData.rankStatus);
        w.tick(1);
        w.fail(Expect(w, SocketIOMsgType.RaceRankGetReward, 1, 1));
        w.tick(11);
        WebSocketRequest noRank = Expect(w, SocketIOMsgType.RaceRankGetReward, 1, 1);
        w.reply(noRank, new RaceRankGetRewardResp { Data = new RaceRankGetRewardModel() });
        Assert.Equal(RacePeriodStatus.NeedGetReward, w.race.currData.rankStatus);

        w.window(2, true); // the later period change keeps the status and moves the period on
        Assert.Equal(RacePeriodStatus.NeedGetReward, w.race.prevData.rankStatus);
        w.tick(30);
        Assert.Empty(w.sent()); // the reply without a rank leaves the job resting until the next start

        w.restart();
        popups = 0;
        w.data.raceGetRewardSuccAction += () => popups++;
        w.tick(11);
        WebSocketRequest ranked = Expect(w, SocketIOMsgType.RaceRankGetReward, 1, 1);
        var settlement = new RaceRankGetRewardModel
        {
            No = 2,
            Rewards = { ["gold"] = 100, ["gem"] = 5 },
        };
        w.reply(ranked, new RaceRankGetRewardResp { Data = settlement });
        w.reply(ranked, new RaceRankGetRewardResp { Data = settlement }); // a second reply changes nothing
        Assert.Equal((RacePeriodStatus.NeedClaimReward, 1), (w.race.prevData.rankStatus, popups));
        Assert.Equal(2, w.race.prevData.rankNo); // the rank paid, though no ranking was ever fetched

        w.restart(); // closed before the claim
        popups = 0;
        w.data.raceGetRewardSuccAction += () => popups++;
        w.serverLogin();
        Assert.Equal(1, popups);
        RaceData settled = w.race.settleData(RacePeriodStatus.NeedClaimReward);
        SimpleRewardListConfig paid = w.data.claimRaceRankReward(settled)!.reward.rewardActual;
        Assert.Equal(2, paid.count);
        Assert.Null(w.data.claimRaceRankReward(settled));

        w.tick(11);
        w.fail(Expect(w, SocketIOMsgType.RaceRankGetRewardAck, 1, 1));
        w.restart(); // the acknowledgement resumes after a restart
        w.tick(11);
        w.reply(
            Expect(w, SocketIOMsgType.RaceRankGetRewardAck, 1, 1),
            new RaceRankGetRewardAckResp()
        );
        Assert.Equal(RacePeriodStatus.AckComplete, w.race.prevData.rankStatus);
        Assert.Null(w.data.claimRaceRankReward(w.race.prevData));
        Assert.Equal(2, w.race.periodToRankNo.GetValueOrDefault(1));
    }

    [Fact]
    public void TwoRankingsInFlightLandEachOnTheirOwnPeriod()
    {
        using var w = Racing();
        w.data.battleCompleteRace(150);
        w.sent();
        w.window(2, true);
        w.tick(1);
        w.sent();
        w.data.raceRankGet(w.race.prevData); // the settlement window
        WebSocketRequest old = Expect(w, SocketIOMsgType.RaceRankGet, 1, 1);
        w.data.battleCompleteRace(150); // the new period reaches the ranking too
        WebSocketRequest current = Expect(w, SocketIOMsgType.RaceRankGet, 2, 1);

        var reloaded = new List<int>();
        w.data.raceRankGetSuccAction += data => reloaded.Add(data.period);
        w.reply(current, new RaceRankGetResp { Data = Rank(7) });
        w.reply(old, new RaceRankGetResp { Data = Rank(3) });
        Assert.Equal((7, 3), (w.race.currData.rankNo, w.race.prevData.rankNo));
        Assert.Equal([2, 1], reloaded);
    }

    [Fact]
    public void ARaceChestPoolDrawsThroughTheAlternativeOfThisPeriodsWeapon()
    {
        var config = new ChestPoolConfig { Id = 1, AltPoolType = "race" };
        config.AltPoolList.Add([
            new ChestPoolConfig { EquipmentType = "gj" },
            new ChestPoolConfig { EquipmentType = "qt" },
            new ChestPoolConfig { EquipmentType = "jian" },
        ]);
        var pool = new ChestPoolData();
        pool.initialize();
        pool.reloadByConfig(config);

        // Before the race opens no alternative is chosen.
        using (var locked = new BoardWorld())
        {
            locked.window(1, true);
            Assert.Null(locked.data.getChestPoolConfigByAlt(pool));
        }

        using var w = Racing();
        string weapon = w.data.raceDataRoot!.currData.currThemeConfig!.weaponType;
        ChestPoolConfig? chosen = w.data.getChestPoolConfigByAlt(pool);
        Assert.NotNull(chosen);
        Assert.Equal(weapon, chosen.EquipmentType);
    }
}
