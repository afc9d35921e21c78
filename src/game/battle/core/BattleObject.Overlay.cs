using System;
using System.Globalization;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;

namespace Zenthra.Battle.Core;

// The battle overlay: labels, stage banners, and the banner ends that move the status machine on.
public partial class BattleObject
{
    private const int EndlessStagesPerChapter = BattleMode.StageCountInChapterByEndless;

    private int _shownClockSeconds = -1;

    /// <summary>The screen's width in battle-world units, measured when the battle starts.</summary>
    public float screenRangeInBattle { get; set; }

    public float getScreenRangeInBattle(float rate) => screenRangeInBattle * rate;

    public void startUI()
    {
        overlay?.bindPunchButtons(this);
        battlePrepareEvent += MainData_battlePrepareEvent;
        battleStartEvent += MainData_battleStartEvent;
        battleCheckEvent += MainData_battleCheckEvent;
        battleChangeStageEvent += MainData_battleChangeStageEvent;
        overlay?.hideStageBossBanner();
    }

    public void stopUI()
    {
        battlePrepareEvent -= MainData_battlePrepareEvent;
        battleStartEvent -= MainData_battleStartEvent;
        battleCheckEvent -= MainData_battleCheckEvent;
        battleChangeStageEvent -= MainData_battleChangeStageEvent;
        overlay?.bindPunchButtons(null);
        overlay?.closeBattle();
        // The start kept the screen awake; the main screen may sleep again.
        mainNode?.setScreenAwake(false);
    }

    /// <summary>The survival clock; called each wave-stay frame.</summary>
    public void updateTimeUI(float dt)
    {
        // The label changes once a second; the text is made only then.
        int shown = wholeSeconds(currentTime);
        if (shown != _shownClockSeconds)
        {
            _shownClockSeconds = shown;
            overlay?.setSurvivalTimeLabel(clockText(currentTime));
        }
        if (battleMode != BattleMode.Chapter || chapterConfig is not { isSurvival: true })
            return;
        overlay?.reloadBestRecord(this);
        updateSurvivalTimeEvent?.Invoke();
    }

    // Minutes and whole seconds; an infinite time reads as the smallest 32-bit integer of seconds.
    private static string clockText(float seconds) =>
        DateTimeFormatter.ClockMinute.GetFormatString(wholeSeconds(seconds));

    private void MainData_battlePrepareEvent()
    {
        string? page = chapterConfig switch
        {
            { isSurvival: true } => "survival",
            { isDuel: true } => "duel",
            _ => null,
        };
        overlay?.setModePage(page);
        // A continued run shows its clock where it stopped, not 00:00 under the start banner.
        _shownClockSeconds = wholeSeconds(currentTime);
        if (page != null)
            overlay?.setSurvivalTimeLabel(clockText(currentTime));
        overlay?.setTimeOutLabel(null);
        overlay?.setBattlePage("prepare");
        overlay?.setStageTimePage(0);
        updateBestUI();
    }

    private void MainData_battleStartEvent()
    {
        mainNode?.setScreenAwake(true);
        overlay?.showStartButton();
        screenRangeInBattle = mainNode?.measureScreenRangeInBattle() ?? 0f;
        hero?.startGame();
    }

    private void MainData_battleCheckEvent()
    {
        if (chapterConfig is { isSurvival: true })
        {
            battleCheckOver();
            return;
        }
        overlay?.setStageInfoLabel(LocalizedUtils.StringForKey("通过关卡"));
        Action callback = bannerCallback(battleCheckOver);
        overlay?.playStartAction(callback);
    }

    private void MainData_battleChangeStageEvent()
    {
        if (battleMode == BattleMode.Pvp)
        {
            // The stage labels go first: they write the stage number into the banner's label, which must read
            // the round.
            MainData_battleChangeStageAction();
            overlay?.setStageInfoLabel(LocalizedUtils.Format("第{0}回合", currentRound));
            overlay?.playStartAction(battleChangeStageOver);
            return;
        }
        // The daily activity's gain is made ready for every stage change, even one that shows no banner.
        Action callback = bannerCallback(battleChangeStageOver);
        if (checkOption != BattleCheckOption.ChangeStage)
        {
            overlay?.playStartAction(callback);
            MainData_battleChangeStageAction();
            return;
        }
        if (chapterConfig is { isSurvival: true })
        {
            MainData_battleChangeStageAction();
            battleChangeStageOver();
            return;
        }
        overlay?.playQuickStartAction(
            LocalizedUtils.Format("第{0}关", currentStageIndex),
            MainData_battleChangeStageAction,
            callback
        );
    }

    // With the daily activity open the banner first shows the run's gain, then reports it as it ends.
    private Action bannerCallback(Action next)
    {
        if (services?.dailyActUnlocked != true)
            return next;
        prepareDailyAct();
        return () =>
        {
            services?.raiseDailyActGetExpInBattle(
                currDailyActBestRecordExp + currDailyActTaskExp,
                true
            );
            next();
        };
    }

    public void MainData_battleChangeStageAction()
    {
        updateBestUI();
        (_, int total) = updateEnemyProgress();
        overlay?.reloadWave(total);
        overlay?.setStageLabels(
            currentStageIndex.ToString(CultureInfo.InvariantCulture),
            (currentStageIndex + 1).ToString(CultureInfo.InvariantCulture)
        );
        recordParameters();
    }

    public void updateBestUI()
    {
        if (chapterData == null || overlay == null)
            return;
        int id = chapterData.id;
        if (battleMode == BattleMode.Endless)
        {
            int top = EndlessStagesPerChapter * id;
            overlay.setWaveLabel(
                LocalizedUtils.Format(
                    "第{0}/{1}层",
                    currentStageIndex + top - EndlessStagesPerChapter,
                    top
                )
            );
            overlay.setStageInfoLabel(
                currentStageIndex == 1
                    ? LocalizedUtils.Format(
                        "目标：通过{0}~{1}层",
                        top - EndlessStagesPerChapter + 1,
                        top
                    )
                    : LocalizedUtils.Format(
                        "第{0}层",
                        currentStageIndex + top - EndlessStagesPerChapter
                    )
            );
        }
        else if (chapterConfig is { isDuel: true })
        {
            overlay.setStageInfoLabel(LocalizedUtils.StringForKey("目标：生存2分钟"));
        }
        else if (chapterConfig is { isSurvival: true })
        {
            overlay.setWaveLabel(LocalizedUtils.Format("第{0}关", currentStageIndex));
            overlay.setStageInfoLabel(LocalizedUtils.StringForKey("目标：生存6分钟"));
        }
        else
        {
            overlay.setWaveLabel(
                LocalizedUtils.Format("第{0}/{1}关", currentStageIndex, csConfigs.Count)
            );
            overlay.setStageInfoLabel(LocalizedUtils.Format("第{0}关", currentStageIndex));
        }
        overlay.reloadBestRecord(this);
    }

    public void prepareDailyAct()
    {
        if (services?.dailyActUnlocked == true && isGetDailyActBestRecordExp)
        {
            int gain = currDailyActBestRecordExp - prevDailyActBestRecordExp;
            overlay?.setDailyActGain("+" + ObjectConvert.toMPLString(gain), dailyActExpUrl);
        }
        else
        {
            overlay?.setDailyActGain(null, null);
        }
        isGetDailyActBestRecordExp = false;
    }
}
