using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Race;

/// <summary>
/// The player's race: the unlock, the schedule window it runs in, the current and the previous period, and the
/// chapters the current period's ranking and score ratios were fixed by.
/// </summary>
public sealed class RaceDataRoot : SimpleProtobufDataRoot<RaceConfig, RaceData, RaceConfigRoot>
{
    /// <summary>Up to this chapter a period pays 1, 2 and 4 on its first three chapters.</summary>
    public const int EarlyChapterLimit = 20;

    public bool isUnlock;

    /// <summary>The schedule window the race runs in; bound at start.</summary>
    public OpenData? openData;

    /// <summary>The window period that the current data belongs to.</summary>
    public int period;

    public RaceData currData { get; private set; } = new();

    /// <summary>The previous period, kept until its settlement is done or the next period starts.</summary>
    public RaceData prevData { get; private set; } = new();

    /// <summary>The level rewards claimed and not yet shown by the race reward popup; never saved.</summary>
    public RewardResultData? reward;

    /// <summary>The player's current main chapter when the period began.</summary>
    public int currChapter;

    /// <summary>The highest passed main chapter when the period began; saved, so the ratios hold all period.</summary>
    public int maxPassChapter;

    /// <summary>The score the server confirmed for the current period; never saved.</summary>
    public int lastSetScore;

    /// <summary>The race window is due to pop up (once a day).</summary>
    public bool popupByDay;

    /// <summary>Final rank by period, written at each acknowledgement.</summary>
    public OrderedDictionary<int, int> periodToRankNo { get; private set; } = new();

    private static readonly RaceConfig NoConfig = new();

    /// <summary>The race configuration; a table without one gives an empty ladder.</summary>
    public RaceConfig raceConfig => config.Config ?? NoConfig;

    public bool isOpen => openData?.isOpen == true;

    public bool isUnlockRank => currData.rankStatus > RacePeriodStatus.RankLocked;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        period = 0;
        currChapter = 0;
        maxPassChapter = 0;
        popupByDay = false;
        periodToRankNo = new OrderedDictionary<int, int>();
        currData = new RaceData();
        currData.reloadByConfig(raceConfig);
        prevData = new RaceData();
        prevData.reloadByConfig(raceConfig);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
        period = DictionaryConvert.intValue(parameters, "period", 0);
        currChapter = DictionaryConvert.intValue(parameters, "currChapter", 0);
        maxPassChapter = DictionaryConvert.intValue(parameters, "maxPassChapter", 0);
        popupByDay = DictionaryConvert.boolValue(parameters, "popupByDay", false);
        periodToRankNo = new OrderedDictionary<int, int>();
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "periodToRankNo"))
            periodToRankNo[pair.Key] = pair.Value;
        currData = new RaceData();
        currData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "currData", null),
            raceConfig
        );
        prevData = new RaceData();
        prevData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "prevData", null),
            raceConfig
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        if (currData.chapterId == 0)
            currData.chapterId = currChapter;
    }

    /// <summary>When not yet unlocked: unlocks and asks for the race window; false when it was unlocked already.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        popupByDay = true;
        return true;
    }

    /// <summary>Starts the data of the window's current period; false when that period is already current.</summary>
    public bool setNextData(int currChapter, int maxPassChapter)
    {
        int windowPeriod = openData?.period ?? 0;
        if (period == windowPeriod)
        {
            LogUtils.Error("Race SetNextData: this.period == this.openData.period");
            return false;
        }
        period = windowPeriod;
        this.currChapter = currChapter;
        this.maxPassChapter = maxPassChapter;
        lastSetScore = 0;
        reset();
        return true;
    }

    /// <summary>The current period moves to the previous one, keeping what its settlement needs; a new one starts.</summary>
    public void reset()
    {
        if (!isUnlock)
            return;
        currData.clearProgress();
        prevData = currData;
        var next = new RaceData { period = period, chapterId = currChapter };
        next.reloadByConfig(raceConfig);
        currData = next;
    }

    /// <summary>The current period when it is at that status, else the previous one (callers check its status).</summary>
    public RaceData settleData(int rankStatus) =>
        currData.rankStatus == rankStatus ? currData : prevData;

    /// <summary>The period whose number a request carried: the current one first, then the previous one.</summary>
    public RaceData? dataOfPeriod(int requestPeriod)
    {
        if (currData.period == requestPeriod)
            return currData;
        return prevData.period == requestPeriod ? prevData : null;
    }

    /// <summary>The score ratio of each chapter, fixed by the chapters at the period's start.</summary>
    public (Dictionary<int, int> ratios, int topChapter, int topRatio) getTaskScoreRatio()
    {
        int c = currChapter;
        if (c <= EarlyChapterLimit)
            return (
                new Dictionary<int, int>
                {
                    [c] = 1,
                    [c + 1] = 2,
                    [c + 2] = 4,
                },
                c + 2,
                4
            );
        // Every open chapter was passed at the start: the current chapter itself pays double.
        if (c == maxPassChapter)
            return (new Dictionary<int, int> { [c] = 2 }, c, 2);
        return (new Dictionary<int, int> { [c] = 1, [c + 1] = 4 }, c + 1, 4);
    }

    public int getRatio(int chapterId)
    {
        var (ratios, topChapter, topRatio) = getTaskScoreRatio();
        return chapterId >= topChapter ? topRatio : ratios.GetValueOrDefault(chapterId);
    }

    /// <summary>Chapters below the period's current chapter earn no race score.</summary>
    public bool canGetScore(int chapterId) => getRatio(chapterId) > 0;

    public void addReward(RewardResultData result, bool append)
    {
        if (append && reward != null)
            reward.singleDatas.AddRange(result.singleDatas);
        else
            reward = result;
    }

    public void updatePopupByDay(bool status) => popupByDay = status;

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "period", period, 0);
        DictionaryConvert.setInt(cacheData, "currChapter", currChapter, 0);
        DictionaryConvert.setInt(cacheData, "maxPassChapter", maxPassChapter, 0);
        DictionaryConvert.setBool(cacheData, "popupByDay", popupByDay, false);
        var ranks = new Dictionary<string, object?>(periodToRankNo.Count);
        foreach (var pair in periodToRankNo)
            ranks[Zenthra.Data.Records.IdText.of(pair.Key)] = pair.Value;
        DictionaryConvert.setDict(cacheData, "periodToRankNo", ranks);
        DictionaryConvert.setDict(cacheData, "currData", currData.toCacheData());
        DictionaryConvert.setDict(cacheData, "prevData", prevData.toCacheData());
        return base.toCacheData();
    }
}
