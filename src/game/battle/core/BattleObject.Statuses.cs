using Zenthra.Battle.Core.Units;
using Zenthra.Data.Modes;
using Zenthra.Data.Names;
using Zenthra.Shell;

namespace Zenthra.Battle.Core;

// What each status does when it is entered.
public partial class BattleObject
{
    private const string GuideCheckNotification = GuideNotification.Guide1CheckNotification;

    private void runBattlePrepareAction()
    {
        Global.Instance.increaseMultiTouchCount();
        hero?.prepareGame();
        if (enemyHero != null && hero != null)
        {
            enemyHero.prepareGame();
            enemyHero.xy = hero.xy + new System.Numerics.Vector2(5f, 0f);
            enemyHero.setDirection(-1);
        }
        overlay?.setBattleUIShown(false);
        battlePrepareEvent?.Invoke();
    }

    private void runBattleStartAction()
    {
        overlay?.setBattleUIShown(true);
        battleStartEvent?.Invoke();
        mainNode?.postGuideNotification(GuideCheckNotification);
        // Without a hero unit there is nothing that could have died before the start.
        if (hero == null || hero.active)
            checkBattleStart();
        else
            hero.triggerDeath();
    }

    private void runBattleStartAnimeAction()
    {
        overlay?.setEnemyTypePage("foe");
        battleChangeStageEvent?.Invoke();
    }

    private void runBattleWaveStartAction()
    {
        waveStartEvent?.Invoke();
        stageIns?.changeWave();
        battleStatus = BattleStatus.WaveStay;
    }

    private void runBattleWaveStayAction() => waveStayEvent?.Invoke();

    private void runBattleWaveOverAction()
    {
        if (chapterConfig is not { isSurvival: true })
            unitMgr?.deleteUnits(UnitGroup.FoeBullet, null);
        waveOverEvent?.Invoke();
        battleStatus = BattleStatus.GetReward;
    }

    private void runBattleGetRewardAction() => battleGetRewardEvent?.Invoke();

    private void runBattleBookAction()
    {
        if (chapterConfig?.expRule == null)
            battleCheckBegin();
        else
            battleBookEvent?.Invoke();
    }

    private void runBattleCheckAction()
    {
        battleCheckEarlyEvent?.Invoke();
        battleCheckEvent?.Invoke();
    }

    private void runBattleChangeStageAction()
    {
        // The battle only moves on once every book offer of the stage was answered.
        openDraws.Clear();
        battleChangeStageEarlyEvent?.Invoke();
        battleChangeStageEvent?.Invoke();
    }

    private void runBattleStopAction()
    {
        battleStopEvent?.Invoke();
        chapterData = null;
        Global.Instance.decreaseMultiTouchCount();
    }

    /// <summary>GetReward: polls the reward handlers every _delay seconds until none holds the battle.</summary>
    private void updateBattleGetReward(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        _currentDelay = 0f;
        if (rewardsLetGo())
            battleStatus = BattleStatus.Book;
    }

    // Asks the reward handlers whether the battle may move on: a boss's or a chest's drops still in the air hold it.
    private bool rewardsLetGo()
    {
        var parameters = new BattleGetRewardParameters();
        updateBattleGetRewardEvent?.Invoke(parameters);
        return parameters.result;
    }

    /// <summary>Starts the between-stage check: rule skills add their options, then Check or a plain stage change.</summary>
    public void battleCheckBegin()
    {
        if (battleStatus == BattleStatus.Check)
            return;
        checkOption = BattleCheckOption.None;
        battleCheckBeginEvent?.Invoke();
        if (battleMode == BattleMode.Endless)
            addCheckOption(BattleCheckOption.JumpStage);
        if (reloadNextStage())
            addCheckOption(BattleCheckOption.ChangeStage);
        recordParameters();
        battleStatus =
            checkOption == BattleCheckOption.ChangeStage
                ? BattleStatus.ChangeStage
                : BattleStatus.Check;
    }

    /// <summary>The check banner has ended: run the encounters, or finish the chapter.</summary>
    public void battleCheckOver()
    {
        if (battleStatus != BattleStatus.Check)
            return;
        if (stageInses.Count > 0 || !isOver)
        {
            checkEventTrigger();
            return;
        }
        Zenthra.Account.Services.StatManager.gt_pass_stage(
            battleMode,
            actualChapterId,
            passedStageNumber,
            currentTime
        );
        requestStop(BattleResultType.Succ);
    }

    /// <summary>The stage banner has ended: the next wave, or the next pvp round.</summary>
    public void battleChangeStageOver()
    {
        if (battleStatus != BattleStatus.ChangeStage && battleStatus != BattleStatus.StartAnime)
            return;
        battleStatus =
            battleMode == BattleMode.Pvp ? BattleStatus.RoundStart : BattleStatus.WaveStart;
    }

    // The stage number the analytics report: the phase in survival chapters.
    private int passedStageNumber =>
        chapterConfig is { isSurvival: true } ? currentPhase : currentStageIndex;
}
