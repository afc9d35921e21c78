using System;
using Zenthra.Account.Services;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Core;

// Failure, revive offers, the end request and the teardown.
public partial class BattleObject
{
    private const float FailAnimeDelay = 10f;
    private const float FailDelay = 1f / 3f;
    private const string HolyWaterReviveText = "圣水复活";

    private void runBattleFailAnimeAction()
    {
        _currentDelay = 0f;
        _delay = FailAnimeDelay;
        triggerBattleFail();
    }

    private void runBattleFailAction()
    {
        _delay = FailDelay;
        if (battleModeInfo?.reviveResetBattle == true)
        {
            unitMgr?.deleteUnitsByDirty(UnitGroup.Foe, null);
            unitMgr?.deleteUnitsByDirty(UnitGroup.FoeBullet, null);
            unitMgr?.deleteUnitsByDirty(UnitGroup.HeroBullet, null);
        }
        else if (canRevive && !_holdsFallPause)
        {
            mainNode?.increasePauseCount();
            _holdsFallPause = true;
        }
        var parameters = new ReviveParameters();
        checkTriggerReviveAction?.Invoke(parameters);
        if (parameters.type != -1)
        {
            triggerRevive(true, parameters.type, parameters.hpRate);
        }
        else if (remainDirectReviveCount > 0)
        {
            triggerRevive(true, ReviveType.Direct, 1f);
            hero?.addTextAnimeContent(LocalizedUtils.StringForKey(HolyWaterReviveText), 0);
        }
    }

    private void updateBattleFail(float dt)
    {
        if (_stopBattleDirty)
            return;
        if (canRevive)
        {
            battleStatus = BattleStatus.Revive;
            return;
        }
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            requestStop(BattleResultType.Fail);
    }

    private void runBattleReviveAction()
    {
        if (chapterData?.mode == BattleMode.Endless)
        {
            triggerRevive(false, ReviveType.Normal, 1f);
            return;
        }
        if (mainNode == null)
            return;
        mainNode.showReviveWindow(answer => triggerRevive(answer, ReviveType.Normal, 1f));
    }

    /// <summary>Asks for the end of the battle with a result; ignored once the battle is past Revive.</summary>
    public void stopBattleDirty(int type) => requestStop(type);

    private void requestStop(int type)
    {
        if (battleStatus > BattleStatus.Revive)
            return;
        _resultType = type;
        _stopBattleDirty = true;
    }

    /// <summary>Carries out a pending end request at the end of the tick.</summary>
    public virtual void updateByStopBattleDirty(float dt)
    {
        if (!_stopBattleDirty)
            return;
        _stopBattleDirty = false;
        battleStatus = BattleStatus.StopAnime;
    }

    // The fall holds the battle still while its revive is offered. A run that ends before that offer is answered (a
    // win, a time-out or the player's exit asked for in the frame the hero fell) gives the hold back here; kept, it
    // would freeze every later run of the screen.
    private bool _holdsFallPause;

    private void giveBackFallPause()
    {
        if (!_holdsFallPause)
            return;
        _holdsFallPause = false;
        mainNode?.decreasePauseCount();
    }

    private void runBattleStopAnimeAction()
    {
        giveBackFallPause();
        battleStopAnimeEvent?.Invoke();
        if (chapterData == null || chapterRootObject == null)
            return;
        float previousTime = chapterData.time;
        if (chapterConfig is { isSurvival: true })
            services?.updateChapterTime(chapterRootObject, chapterData, currentTime);
        if (
            battleMode == BattleMode.Duel
            && services?.currentDuelPeriod is { } duelPeriod
            && duelPeriod == period
        )
            services.recordDuelDamage(totalDamage);
        bool passed = _resultType == BattleResultType.Succ;
        int stage = passed ? currentStageIndex : currentStageIndex - 1;
        mainNode?.passChapter(
            chapterRootObject,
            chapterData,
            stage,
            previousTime,
            currentTime,
            _resultType
        );
        passChapterByRank(passed);
        if (recordData != null)
            services?.recordStop(recordData);
        var data = chapterData;
        mainNode?.showGameResultsWindow(data, _resultType, stopBattle);
        StatManager.gt_battle_end(data.mode, data.id, stage, passed);
        if (
            battleMode == BattleMode.Chapter
            && passed
            && data.id == 2
            && mainData?.statisticData is { firstPassChapter2: false } statistic
        )
        {
            StatManager.gt_pass_chapter2();
            statistic.firstPassChapter2 = true;
            mainData.saveStatistic();
        }
    }

    // Leaderboard entries of the run; endless runs also remember the level they reached.
    private void passChapterByRank(bool passed)
    {
        if (services == null || chapterData == null)
            return;
        int id = chapterData.id;
        double now = services.serverTime;
        int duration = wholeSeconds(totalTime);
        bool noHurt = hero != null && hero.ins?.getBattleParameters("hurtCount") == 0f;
        if (battleMode == BattleMode.Chapter && passed)
        {
            services.passChapterByRank(BattleMode.Chapter, id, id, now, duration, now, noHurt);
        }
        else if (battleMode == BattleMode.Endless)
        {
            int level = passed
                ? BattleMode.StageCountInChapterByEndless * id
                : currentStageIndex + BattleMode.StageCountInChapterByEndless * id - 6;
            if (passed)
                services.passChapterByRank(
                    BattleMode.Endless,
                    id,
                    level,
                    now,
                    duration,
                    now,
                    noHurt
                );
            else
                services.passChapterByRank(BattleMode.Endless, id, level, now, 0, 0, false);
            services.setEndlessActualPassStage(level);
        }
    }

    // The record was closed when the results showed; left linked, saving it would write the next battle's counters.
    private void releaseRecord()
    {
        if (recordData == null)
            return;
        recordData.battleObject = null;
        recordData = null;
    }

    // Cut to whole seconds; an infinite time gives the smallest 32-bit integer.
    private static int wholeSeconds(float seconds) =>
        float.IsFinite(seconds) ? (int)seconds : int.MinValue;

    /// <summary>Tears the battle down when the player leaves the results window; always ends in None.</summary>
    public virtual void stopBattle()
    {
        giveBackFallPause();
        unitMgr?.deleteUnits(UnitGroup.HeroBullet, null);
        unitMgr?.deleteUnits(UnitGroup.Foe, null);
        unitMgr?.deleteUnits(UnitGroup.FoeBullet, null);
        unitMgr?.deleteUnits(UnitGroup.Pet, null);
        stopRound();
        adventureReward = null;
        adventureRewardSeq = null;
        adventureRewardId = 0;
        extraReward = null;
        stopDailyAct();
        stopRace();
        stopSound();
        stopEvent();
        stopSkill();
        stopRewardObject();
        stopCheck();
        stopUI();
        stageIns = null;
        stopWarningArea();
        stopHero();
        stopRoom();
        clearWarningObjects();
        releaseRecord();
        battleStatus = BattleStatus.Stop;
        battleStatus = BattleStatus.None;
    }
}
