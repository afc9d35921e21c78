using System;
using System.Collections.Generic;
using Zenthra.Account.Services;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core;

// The saved run: what the battle writes into its record and how a continued run is rebuilt from it.
public partial class BattleObject
{
    public event Action<IBattleRecord>? loadByRecordEvent;

    /// <summary>Raised with the record dictionary after the battle wrote its keys, so skills add their own.</summary>
    public event Action<Dictionary<string, object?>>? saveRecordEvent;

    public IBattleRecord? recordData { get; set; }

    /// <summary>This battle continues a saved run.</summary>
    public bool needContinueByRecord { get; set; }

    public void startRecord(IBattleRecord? record)
    {
        foesDown = 0;
        resumesIntoFinalCheck = false;
        if (record != null)
        {
            recordData = record;
            needContinueByRecord = true;
            record.battleObject = this;
            loadBookByRecord();
            loadHeroByRecord();
            loadByRecord();
            return;
        }
        needContinueByRecord = false;
        recordData = null;
        if (battleModeInfo?.needRecord == true && chapterConfig != null && services != null)
        {
            recordData = services.addRecordData(chapterConfig);
            services.recordStart(recordData, this);
            loadBookByRecord();
            loadHeroByRecord();
        }
        battleTime = 0f;
        totalTime = 0f;
        if (chapterData != null && chapterRootObject != null)
        {
            services?.addChapterBattleCount(chapterRootObject, chapterData);
            services?.saveChapterAction(battleMode);
            StatManager.gt_battle_begin(chapterData.mode, chapterData.id, fortuneConfigId);
        }
    }

    /// <summary>Restores the book offer state of a continued run, or opens the record's book part.</summary>
    public void loadBookByRecord()
    {
        if (battleModeInfo?.needRecord != true || recordData == null)
            return;
        if (recordData.recordBookData is not { } book)
        {
            IRecordBookData? made = services?.createRecordBookData(recordData);
            if (made == null)
                return;
            made.needLoadByRecord = false;
            recordData.recordBookData = made;
            services?.recordBookStart(made, this);
            return;
        }
        book.needLoadByRecord = true;
        loadBookStateByRecord(book);
    }

    /// <summary>Binds the record's hero part to the battle's hero and lets the hero restore itself.</summary>
    public void loadHeroByRecord()
    {
        if (battleModeInfo?.needRecord != true || recordData == null)
            return;
        if (recordData.recordHeroData is { } part)
        {
            part.needLoadByRecord = true;
        }
        else
        {
            IRecordHeroData? made = services?.createRecordHeroData(recordData);
            if (made == null)
                return;
            made.needLoadByRecord = false;
            recordData.recordHeroData = made;
            services?.recordHeroStart(made);
        }
        if (hero == null)
            return;
        IRecordHeroData heroPart = recordData.recordHeroData!;
        if (
            heroPart.needLoadByRecord
            && hero.ins != null
            && mainData?.heroDataRoot.getData(heroPart.heroId) is { } played
        )
            hero.ins.data = played;
        services?.reloadHeroByRecord(hero, heroPart);
    }

    /// <summary>Rebuilds the run's counters from a continued record; a missing key reads 0.</summary>
    public void loadByRecord()
    {
        if (!needContinueByRecord || recordData == null)
            return;
        Dictionary<string, object?> data = recordData.cacheData;
        int stageCount = chapterConfig?.max ?? 0;
        int savedStage = intOf(data, "currentStageIndex");
        recordBattleStatus = intOf(data, "battleStatus");
        checkOption = intOf(data, "checkOption");
        // A run saved in its last check, with no next stage loaded, had cleared the chapter's last stage: only the
        // victory banner was left to play.
        resumesIntoFinalCheck =
            recordBattleStatus == BattleStatus.Check
            && !hasCheckOption(BattleCheckOption.ChangeStage)
            && chapterConfig is { isSurvival: false }
            && stageCount > 0
            && savedStage >= stageCount;
        bool survival = chapterConfig is { isSurvival: true };
        // The stage loading that follows adds one again, so the saved stage is played from its start. A run
        // saved in Book or in its final check had cleared its stage: it resumes there, and Book loads the next one.
        // A survival chapter starts stages by the clock and reuses its rows, so its numbers run past the row
        // count and are kept as saved.
        if (survival)
            currentStageIndex = resumedCount(savedStage);
        else
            currentStageIndex = resumesClearedStage
                ? Math.Clamp(savedStage, 0, stageCount)
                : Math.Clamp(savedStage - 1, 0, Math.Max(0, stageCount - 1));
        battleTime = floatOf(data, "battleTime");
        totalTime = floatOf(data, "totalTime");
        recordBattleStartCheckStatus = intOf(data, "battleStartCheckStatus");
        remainDirectReviveCount = intOf(data, "remainDirectReviveCount");
        currentReviveCount = intOf(data, "currentReviveCount");
        reviveCount = intOf(data, "reviveCount");
        currentPhase = intOf(data, "currentPhase");
        if (survival)
            resetSurvivalModePhase();
        currentTime = floatOf(data, "currentTime");
        time = floatOf(data, "time");
        currentTimeToNextStage = floatOf(data, "currentTimeToNextStage");
        timeToNextStage = floatOf(data, "timeToNextStage");
        maxPhase = intOf(data, "maxPhase");
        currentStageByPhase = 0;
        if (survival)
        {
            // An ordinary phase keeps giving its last row until its time is up; only a boss phase and the last
            // phase end with their rows.
            int byPhase = resumedCount(intOf(data, "currentStageByPhase"));
            int rows = phaseRowCount(currentPhase);
            if (inBossPhase || currentPhase >= maxPhase)
                byPhase = Math.Min(byPhase, Math.Max(0, resumesClearedStage ? rows : rows - 1));
            currentStageByPhase = byPhase;
        }
        currentPhaseTime = floatOf(data, "currentPhaseTime");
        period = intOf(data, "period");
        totalDamage = DictionaryConvert.doubleValue(data, "totalDamage", 0.0);
        Dictionary<string, object?>? extra = DictionaryConvert.dictionaryValue(
            data,
            "extraReward",
            null
        );
        extraReward = null;
        if (extra != null)
        {
            extraReward = new SimpleRewardListConfig();
            extraReward.initializeByParameters(extra);
        }
        currDailyActTaskExp = intOf(data, "currDailyActExp");
        currDailyActBestRecordExp = intOf(data, "currDailyActBestRecordExp");
        prevDailyActTaskExp = intOf(data, "prevDailyActTaskExp");
        prevDailyActBestRecordExp = intOf(data, "prevDailyActBestRecordExp");
        onLoadDailyActEvent?.Invoke();
        // A race score saved in an earlier race period is not carried over.
        if (services != null && intOf(data, "currRacePeriod") == services.racePeriod)
        {
            currRaceTaskScore = intOf(data, "currRaceTaskScore");
            prevRaceTaskScore = intOf(data, "prevRaceTaskScore");
            onLoadRaceEvent?.Invoke();
        }
        if (rewardObject != null)
        {
            if (rewardTableOf(data, "totalReward") is { } total)
                rewardObject.totalReward = total;
            if (rewardTableOf(data, "remainReward") is { } remain)
                rewardObject.remainReward = remain;
        }
        loadByRecordEvent?.Invoke(recordData);
    }

    // A saved count of started stages, less the one played again from its start unless it was cleared.
    private int resumedCount(int saved) =>
        Math.Max(0, Math.Max(0, saved) - (resumesClearedStage ? 0 : 1));

    /// <summary>A continued run saved in Book, whose stage was already cleared.</summary>
    public bool resumesIntoBook => needContinueByRecord && recordBattleStatus == BattleStatus.Book;

    /// <summary>A continued run saved under the banner of its won chapter, after its last stage.</summary>
    public bool resumesIntoFinalCheck
    {
        get => needContinueByRecord && _resumesIntoFinalCheck;
        private set => _resumesIntoFinalCheck = value;
    }

    private bool _resumesIntoFinalCheck;

    /// <summary>A continued run whose saved stage was already cleared: it is not played again.</summary>
    public bool resumesClearedStage => resumesIntoBook || resumesIntoFinalCheck;

    private static int intOf(Dictionary<string, object?> data, string key) =>
        DictionaryConvert.intValue(data, key, 0);

    private static float floatOf(Dictionary<string, object?> data, string key) =>
        DictionaryConvert.floatValue(data, key, 0f);

    private static Dictionary<string, Dictionary<string, double>>? rewardTableOf(
        Dictionary<string, object?> data,
        string key
    )
    {
        Dictionary<string, object?>? stored = DictionaryConvert.dictionaryValue(data, key, null);
        if (stored == null)
            return null;
        var table = new Dictionary<string, Dictionary<string, double>>();
        foreach (KeyValuePair<string, object?> type in stored)
        {
            var amounts = new Dictionary<string, double>();
            Dictionary<string, object?>? inner = DictionaryConvert.dictionaryValue(
                stored,
                type.Key,
                null
            );
            if (inner != null)
                foreach (KeyValuePair<string, object?> entry in inner)
                    amounts[entry.Key] = DictionaryConvert.doubleValue(inner, entry.Key, 0.0);
            table[type.Key] = amounts;
        }
        return table;
    }

    /// <summary>Writes the battle's keys into the record dictionary, then lets the skills add theirs.</summary>
    public void saveRecord(Dictionary<string, object?> data)
    {
        if (extraReward != null)
            data["extraReward"] = extraReward.toCacheData();
        else
            data.Remove("extraReward");
        data["currDailyActExp"] = currDailyActTaskExp;
        data["currDailyActBestRecordExp"] = currDailyActBestRecordExp;
        data["prevDailyActTaskExp"] = prevDailyActTaskExp;
        data["prevDailyActBestRecordExp"] = prevDailyActBestRecordExp;
        data["currRacePeriod"] = services?.racePeriod ?? 0;
        data["currRaceTaskScore"] = currRaceTaskScore;
        data["prevRaceTaskScore"] = prevRaceTaskScore;
        data["currentTime"] = currentTime;
        data["time"] = time;
        data["currentTimeToNextStage"] = currentTimeToNextStage;
        data["timeToNextStage"] = timeToNextStage;
        data["currentPhase"] = currentPhase;
        data["maxPhase"] = maxPhase;
        data["currentStageByPhase"] = currentStageByPhase;
        data["currentPhaseTime"] = currentPhaseTime;
        data["period"] = period;
        data["totalDamage"] = totalDamage;
        saveReviveRecord(data);
        // A continued run still on its start screen stands where its record left it: saved as it is then, it would
        // come back a second time to play its cleared stage and its start offers again.
        bool waitsToResume = needContinueByRecord && battleStatus < BattleStatus.Start;
        data["battleStatus"] = waitsToResume ? recordBattleStatus : battleStatus;
        data["checkOption"] = checkOption;
        data["battleStartCheckStatus"] = waitsToResume
            ? recordBattleStartCheckStatus
            : battleStartCheckStatus;
        if (rewardObject is { totalReward: { } total, remainReward: { } remain })
        {
            data["totalReward"] = rewardTableToCache(total);
            data["remainReward"] = rewardTableToCache(remain);
        }
        else
        {
            data.Remove("totalReward");
            data.Remove("remainReward");
        }
        data["currentStageIndex"] = currentStageIndex;
        data["battleTime"] = battleTime;
        data["totalTime"] = totalTime;
        saveRecordEvent?.Invoke(data);
    }

    private static Dictionary<string, object?> rewardTableToCache(
        Dictionary<string, Dictionary<string, double>> table
    )
    {
        var cache = new Dictionary<string, object?>();
        foreach (KeyValuePair<string, Dictionary<string, double>> type in table)
        {
            var inner = new Dictionary<string, object?>();
            foreach (KeyValuePair<string, double> entry in type.Value)
                inner[entry.Key] = entry.Value;
            cache[type.Key] = inner;
        }
        return cache;
    }

    public void saveReviveRecord(Dictionary<string, object?> data)
    {
        data["remainDirectReviveCount"] = remainDirectReviveCount;
        data["currentReviveCount"] = currentReviveCount;
        data["reviveCount"] = reviveCount;
    }

    public void updateRecord(float dt) => battleTime += dt;

    public void recordHeroParameters()
    {
        if (recordData != null)
            services?.recordHeroParameters();
    }

    /// <summary>With a record: notes the book windows opened so far and queues the record for saving.</summary>
    public void recordParameters()
    {
        if (recordData == null)
            return;
        if (recordData.recordBookData != null)
            recordData.recordBookData.selectBookSlotIndex = selectBookSlotIndex;
        services?.recordParameters();
    }
}
