/*
 * Holds what a run earns: extra rewards, the chapter's reward object, daily-activity experience
 * and race score. Daily-activity and race values come in pairs, a running value and the value at
 * the last mark; setDailyActCurr and setRaceCurr move the mark up. Race score travels from
 * raiseRaceGetScoreInBattle through an event to addRaceScore, which listens only between startRace
 * and stopRace. The saved record reads and writes these same properties, so the start methods,
 * which zero them, have to run before a record is loaded or the restored values are lost.
 */
using System;
using System.Globalization;
using Zenthra.Battle.Core.Rewards;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Data.Catalogue;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core;

// Rewards won during a run, the daily-activity and race gains shown on the hero, and small value hooks.
public partial class BattleObject
{
    private const string GainText = "<img src='{0}' width=70 height=70 /> + {1}";

    public Action<BulletIns, Foe>? addBulletAnimeAction;

    public int currDailyActTaskExp { get; set; }

    public int prevDailyActTaskExp { get; set; }

    public int currDailyActBestRecordExp { get; set; }

    public int prevDailyActBestRecordExp { get; set; }

    public bool isGetDailyActBestRecordExp { get; set; }

    /// <summary>Task experience still available today, taken when the run starts.</summary>
    public int maxDailyActTaskExp { get; set; }

    public string dailyActExpUrl { get; set; } = "";

    public Action? onLoadDailyActEvent;

    public int currRaceTaskScore { get; set; }

    public int prevRaceTaskScore { get; set; }

    public string raceScoreUrl { get; set; } = "";

    public event Action<int, bool>? onRaceGetScoreInBattleEvent;

    public Action<int, bool>? afterRaceGetScoreInBattleEvent;

    public Action? onLoadRaceEvent;

    public event Action<UnitParameters>? getResourceRateEvent;

    /// <summary>Extra rewards granted during the run, equal rows merged.</summary>
    public SimpleRewardListConfig? extraReward { get; set; }

    public BattleObjectRewardObject? rewardObject { get; set; }

    public int currDailyActExp => currDailyActTaskExp + currDailyActBestRecordExp;

    public int prevDailyActExp => prevDailyActTaskExp + prevDailyActBestRecordExp;

    /// <summary>
    /// Best-record experience gained since setDailyActCurr last ran; 30 now against 10 at the mark
    /// gives 20.
    /// </summary>
    public int diffDailyActBestRecordExp => currDailyActBestRecordExp - prevDailyActBestRecordExp;

    public int remainDailyActTaskExp => maxDailyActTaskExp - currDailyActTaskExp;

    public void startReward() => extraReward = new SimpleRewardListConfig();

    public void stopReward() => extraReward = null;

    public void addExtraReward(SimpleRewardListConfig rewards)
    {
        foreach (SimpleRewardConfig reward in rewards)
            addExtraRewardOne(reward);
    }

    /// <summary>Trial equipment is not a reward of the run and never reaches the list.</summary>
    public void addExtraRewardOne(SimpleRewardConfig reward)
    {
        if (reward.rewardType == SimpleRewardType.EquipmentTryUse)
            return;
        // The list is made on demand because it can be null here: stopReward clears it, and so
        // does loading a record without extra rewards.
        extraReward ??= new SimpleRewardListConfig();
        extraReward.add(reward);
        // Merging after each add keeps equal rows joined at any moment the record may be saved.
        extraReward.merge(true);
    }

    public void startRewardObject()
    {
        // Without a chapter reward no object is made; while rewardObject is null, saveRecord
        // removes both reward tables from the record.
        if (chapterRootObject is not { hasChapterReward: true })
            return;
        // The lambda reads services and chapterData when it is called, not when the object is
        // built.
        rewardObject = new BattleObjectRewardObject(() => services?.getChapterReward(chapterData))
        {
            mainNode = mainNode,
        };
        rewardObject.start();
    }

    public void stopRewardObject()
    {
        rewardObject?.stop();
        rewardObject = null;
    }

    public void startDailyAct()
    {
        currDailyActTaskExp = 0;
        prevDailyActTaskExp = 0;
        currDailyActBestRecordExp = 0;
        prevDailyActBestRecordExp = 0;
        // Without services the allowance is 0, so remainDailyActTaskExp starts at 0 too.
        maxDailyActTaskExp = services?.dailyActAvailableExp ?? 0;
        dailyActExpUrl = showUrlOf(services?.dailyActExpKey);
    }

    public void stopDailyAct()
    {
        dailyActExpUrl = "";
        currDailyActTaskExp = 0;
        prevDailyActTaskExp = 0;
        currDailyActBestRecordExp = 0;
        prevDailyActBestRecordExp = 0;
    }

    /// <summary>Adds task experience up to maxExp and shows the gain on the hero.</summary>
    public void addDailyActExp(int exp, int maxExp)
    {
        // The gain shown is what fits under the cap: with 90 held, exp 20 and maxExp 100, next is
        // 100 and the text shows 10. At the cap the gain is 0 and no text appears.
        int next = Math.Min(maxExp, exp + currDailyActTaskExp);
        int gain = next - currDailyActTaskExp;
        if (gain > 0)
            showGain(dailyActExpUrl, gain);
        currDailyActTaskExp = next;
    }

    public void setDailyActCurr()
    {
        prevDailyActTaskExp = currDailyActTaskExp;
        prevDailyActBestRecordExp = currDailyActBestRecordExp;
    }

    public void startRace()
    {
        currRaceTaskScore = 0;
        prevRaceTaskScore = 0;
        raceScoreUrl = showUrlOf(services?.raceScoreKey);
        // Removing first keeps a single subscription when startRace runs again; otherwise each
        // score would count twice. Removing a handler that is not attached does nothing.
        onRaceGetScoreInBattleEvent -= addRaceScore;
        onRaceGetScoreInBattleEvent += addRaceScore;
    }

    public void stopRace()
    {
        currRaceTaskScore = 0;
        prevRaceTaskScore = 0;
        raceScoreUrl = "";
        onRaceGetScoreInBattleEvent -= addRaceScore;
    }

    /// <summary>Raised by the race rule when the run earns score.</summary>
    public void raiseRaceGetScoreInBattle(int score, bool hasResAnim) =>
        onRaceGetScoreInBattleEvent?.Invoke(score, hasResAnim);

    public void addRaceScore(int score, bool hasResAnim)
    {
        // Only a positive score gets a text, but the total and the follow-up callback receive any
        // score. The callback runs last, so it sees the new total.
        if (score > 0)
            showGain(raceScoreUrl, score);
        currRaceTaskScore += score;
        afterRaceGetScoreInBattleEvent?.Invoke(score, hasResAnim);
    }

    public void setRaceCurr() => prevRaceTaskScore = currRaceTaskScore;

    private void showGain(string url, int gain) =>
        hero?.addTextAnimeContent(
            string.Format(CultureInfo.InvariantCulture, GainText, url, gain),
            0
        );

    /// <summary>
    /// A missing key, object config or address all end as an empty string, so callers never handle
    /// null.
    /// </summary>
    private static string showUrlOf(string? key) =>
        string.IsNullOrEmpty(key)
            ? ""
            : ObjectDataHandler.Instance.GetObjectConfig(key)?.ShowUrl ?? "";

    /// <summary>The resource rate of the run's results, after skills changed it.</summary>
    public UnitParameters checkGetResourceRateEvent()
    {
        // The rate starts at 1, which is the result when no skill listens.
        var parameters = new UnitParameters { rate = 1 };
        getResourceRateEvent?.Invoke(parameters);
        return parameters;
    }

    public void addBulletAnime(BulletIns ins, Foe foe) => addBulletAnimeAction?.Invoke(ins, foe);
}
