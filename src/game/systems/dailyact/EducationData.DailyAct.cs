/*
 * Joins the saved daily-activity root to the game state's unlock, battle, offline and day-change
 * steps. startDailyAct either waits for the system unlock or aligns the tracked chapter, and
 * stopDailyAct undoes the registration. Exp is worked out by the root's expData, added through
 * DailyActData.addExp, and the levels passed are paid by grantDailyActLevels. The UI follows
 * through the events, and changes to the root are then handed to saveDailyAct.
 */
using System;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Data.Open;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;

namespace Zenthra.Data;

// The daily activity in the game state: main-chapter runs and quick offline claims give exp, levels pay
// their rewards, each period of its window rolls the themed activity, and every day resets the popup flag
// and the notices.
public sealed partial class EducationData
{
    public DailyActDataRoot? dailyActDataRoot => DailyActDataHandler.Instance.dataRoot;

    public UnlockSystemData? dailyActUnlockData { get; private set; }

    public event Action<int>? onDailyActExpChangeEvent;
    public event Action<int, int, RewardResultDataRoot>? onDailyActLvlChangeEvent;
    public event Action? onDailyActUnlockEvent;

    public Action? onDailyActAnimStartEvent;
    public Action? onDailyActAnimStopEvent;
    public Action? onDailyActAnimFinishEvent;
    public Action? onDailyActUnlockAniStopEvent;
    public Action? onDailyActForceReloadEvent;

    private static int mainCurrentChapter =>
        Zenthra.Modes.Chapters.ChapterDataHandler.Instance.dataRoot?.currentChapter ?? 0;

    public void saveDailyAct() => addCacheData(EduModule.DailyAct);

    private partial void startDailyAct()
    {
        if (dailyActDataRoot is not { } root)
            return;
        dailyActInBattle = root;
        dailyActUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.dailyActUnlockData;
        // isUnlock is also false while the open window is missing or force-closed, so a player
        // whose saved flag is already set can take this branch too.
        if (!root.isUnlock)
        {
            if (dailyActUnlockData != null)
                registerUnlockSystem(dailyActUnlockData, unlockDailyActSystem);
            return;
        }
        // Only the chapter number is aligned here; unlike checkPassChapter, this leaves maxStage,
        // the battle count and the card deck as they are.
        if (root.expData.currChapter != mainCurrentChapter)
        {
            root.expData.currChapter = mainCurrentChapter;
            saveDailyAct();
        }
    }

    private partial void stopDailyAct()
    {
        if (dailyActUnlockData != null)
            unregisterUnlockSystem(dailyActUnlockData, unlockDailyActSystem);
        dailyActUnlockData = null;
        dailyActInBattle = null;
    }

    public void unlockDailyActSystem(UnlockSystemData? data)
    {
        if (dailyActDataRoot is not { } root)
            return;
        // unlock also rolls the activity to the window's current period, so listeners of the event
        // below already see the new state.
        root.unlock();
        root.expData.currChapter = mainCurrentChapter;
        onDailyActUnlockEvent?.Invoke();
        saveDailyAct();
    }

    /// <summary>
    /// A finished main-chapter run: best-record and task exp, levels and their rewards. The caller reads the
    /// unlock and the highest chapter passed before applying the run; the exp reward it returns is shown
    /// with the run's result.
    /// </summary>
    public SimpleRewardConfig? battleCompleteDailyAct(
        ISimpleChapterData chapterData,
        int stageNum,
        int type,
        bool isUnlock,
        int preMaxPassChapter,
        int taskExp
    )
    {
        if (!isUnlock || dailyActDataRoot is not { } root)
            return null;
        DailyActData activity = root.currData;
        int stage = stageNum;
        // With no stage paid yet in this chapter, the chapter's own record counts if it is higher:
        // a run to stage 12 with a record of 20 is priced as stage 20.
        if (root.expData.maxStage == 0)
            stage = Math.Max(stageNum, chapterData.maxStage);
        if (chapterData.con is { isSurvival: true })
        {
            // Survival time replaces the stage on a scale of 0 to 40, full at 360: a time of 180
            // gives 20. Without a pass (type 1) the result stops at 39.
            int s = (int)
                MathF.Round(MathF.Min(chapterData.time / 360f, 1f) * 40f, MidpointRounding.ToEven);
            stage = type == 1 ? s : Math.Min(s, 39);
        }
        int prevExp = activity.currExp;
        // When true, getExp returns 0 and records no stage, which leaves only taskExp.
        bool reachMaxChapter = mainCurrentChapter == preMaxPassChapter;
        // getExp also raises maxStage, so a second call for the same run would pay nothing. It
        // must precede checkPassChapter, which changes the chapter and zeroes the maxStage tested
        // here.
        int exp = root.expData.getExp(chapterData.id, stage, reachMaxChapter) + taskExp;
        SimpleRewardConfig? shown = null;
        if (exp >= 1)
            shown = new SimpleRewardConfig(activity.config.expKey, null) { count = exp };
        // Counted before checkPassChapter, which sets the count back to 0 when the chapter moves
        // on.
        activity.addBattleCount(1);
        // A pass must move the bookkeeping on even when the run earned nothing.
        root.expData.checkPassChapter(type);
        if (exp == 0)
        {
            saveDailyAct();
            return null;
        }
        int prevLvl = activity.currLevel;
        int newLvl = activity.addExp(exp);
        // Drops rewards left from earlier level-ups, so a run that gains no level leaves none
        // waiting.
        root.reward = null;
        if (newLvl > prevLvl)
        {
            RewardResultDataRoot granted = grantDailyActLevels(activity, prevLvl, newLvl);
            root.addReward(granted.reward, false);
            onDailyActLvlChangeEvent?.Invoke(prevExp, prevLvl, granted);
        }
        // Stores the state before the run as the animation's start, ahead of the exp event. That
        // event follows a level-up here too, whereas a quick offline claim raises only one of the
        // two.
        activity.setPrevStatus(prevExp, prevLvl);
        onDailyActExpChangeEvent?.Invoke(prevExp);
        saveDailyAct();
        return shown;
    }

    private RewardResultDataRoot grantDailyActLevels(DailyActData activity, int from, int to)
    {
        var rewards = new SimpleRewardListConfig();
        // The end level is excluded, since a level pays on completion: climbing from 3 to 5 pays
        // levels 3 and 4.
        for (int level = from; level < to; level++)
            rewards.addList(activity.config.getReward(level));
        return addSimpleRewardList(rewards, RewardChannel.ChannelDailyAct, false);
    }

    /// <summary>The exp of a quick offline claim paid with energy; the reward to show with it, or null.</summary>
    public SimpleRewardConfig? quickOfflineDailyAct()
    {
        if (dailyActDataRoot is not { isUnlock: true } root)
            return null;
        DailyActData activity = root.currData;
        int prevExp = activity.currExp;
        // Each call draws a card from the deck and removes it, so it is made once per claim.
        int exp = root.expData.getOtherExp();
        if (exp == 0)
            return null;
        int prevLvl = activity.currLevel;
        int newLvl = activity.addExp(exp);
        if (newLvl > prevLvl)
        {
            RewardResultDataRoot granted = grantDailyActLevels(activity, prevLvl, newLvl);
            // Appends to the waiting rewards, so those of several claims add up until they are
            // cleared.
            root.addReward(granted.reward, true);
            onDailyActLvlChangeEvent?.Invoke(prevExp, prevLvl, granted);
        }
        else
            onDailyActExpChangeEvent?.Invoke(prevExp);
        saveDailyAct();
        return new SimpleRewardConfig(activity.config.expKey, null) { count = exp };
    }

    public void resetDailyAct()
    {
        if (dailyActDataRoot is not { isUnlock: true } root)
            return;
        // Raised before reset, which may replace currData. When the period and activity are
        // already current, reset changes nothing.
        onDailyActAnimStopEvent?.Invoke();
        root.reset();
        saveDailyAct();
    }

    private partial void updateThreeDay(OpenData window) => resetDailyAct();

    public partial void updateDailyActPopupByDay(bool popup)
    {
        if (dailyActDataRoot is not { isUnlock: true } root)
            return;
        root.updatePopupByDay(popup);
        saveDailyAct();
    }

    private partial void updateDailyActNoticeByDay()
    {
        if (dailyActDataRoot is not { isUnlock: true } root)
            return;
        root.updateNoticeByDay();
        saveDailyAct();
    }

    public void updateDailyActByDay()
    {
        updateDailyActPopupByDay(true);
        updateDailyActNoticeByDay();
    }

    public void testResetDailyActTask()
    {
        dailyActDataRoot?.testReset();
        saveDailyAct();
    }

    public void testSetBackThemeDailyActTask()
    {
        if (dailyActDataRoot is not { } root)
            return;
        // With the offset at 0, reset picks the theme of the window's real period; if that means a
        // roll, level and exp start from 0 again.
        root.currPeriodTestVal = 0;
        root.reset();
        saveDailyAct();
    }
}
