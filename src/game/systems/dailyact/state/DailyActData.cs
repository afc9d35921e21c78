using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell;

namespace Zenthra.Systems.DailyAct;

/// <summary>The activity of the current period: its level, the exp within it and the battles counted.</summary>
public sealed class DailyActData : ConfigRowData<DailyActConfig>
{
    public int battleCount { get; private set; }

    /// <summary>From 0; the windows show it plus 1.</summary>
    public int currLevel { get; private set; }

    public int currExp { get; private set; }

    /// <summary>Where the next progress animation starts.</summary>
    public int prevLvl { get; private set; }
    public int prevExp { get; private set; }

    /// <summary>A quick offline claim gave exp the offline window still has to animate.</summary>
    public bool isOfflineReward { get; set; }

    public int noticeCount { get; private set; }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        battleCount = currLevel = currExp = noticeCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        battleCount = DictionaryConvert.intValue(parameters, "battleCount", 0);
        currLevel = DictionaryConvert.intValue(parameters, "currLevel", 0);
        currExp = DictionaryConvert.intValue(parameters, "currExp", 0);
        noticeCount = DictionaryConvert.intValue(parameters, "noticeCount", 0);
    }

    protected override void updateValue()
    {
        base.updateValue();
        prevLvl = currLevel;
        prevExp = currExp;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "battleCount", battleCount, 0);
        DictionaryConvert.setInt(cacheData, "currLevel", currLevel, 0);
        DictionaryConvert.setInt(cacheData, "currExp", currExp, 0);
        DictionaryConvert.setInt(cacheData, "noticeCount", noticeCount, 0);
        return base.toCacheData();
    }

    /// <summary>Adds exp and climbs as many levels as it fills; the new level.</summary>
    public int addExp(int exp)
    {
        while (true)
        {
            int required = config.getRequiredExp(currLevel);
            // A level the table cannot price would take every exp for ever.
            if (required <= 0)
                break;
            // Exp saved beyond a level that has since become cheaper carries its surplus on.
            int missing = required - currExp;
            if (exp < missing)
                break;
            currLevel++;
            exp -= missing;
            currExp = 0;
        }
        currExp += exp;
        return currLevel;
    }

    /// <summary>Climbs again with the exp of the current level, as under a new level table; the new level.</summary>
    public int reapplyExp()
    {
        int taken = currExp;
        currExp = 0;
        return addExp(taken);
    }

    public int getCurrRequiredExp => config.getRequiredExp(currLevel);

    public SimpleRewardListConfig getCurrReward => config.getReward(currLevel);

    /// <summary>The count and kind of the first task of the event's kind; (-1, -1) for none.</summary>
    public (int count, int type) getTaskCount(TaskParameters ps) => getTaskCount(ps.type);

    public (int count, int type) getTaskCount(int taskType)
    {
        DailyActTaskConfig? task = config.tasks.FirstOrDefault(t => t.type == taskType);
        return task == null ? (-1, -1) : (task.count, task.type);
    }

    public void addBattleCount(int n) => battleCount += n;

    public void resetBattleCount() => battleCount = 0;

    public void addNoticeCount(int n) => noticeCount += n;

    public void resetNoticeCount() => noticeCount = 0;

    public void setPrevStatus(int prevExp, int prevLvl)
    {
        this.prevExp = prevExp;
        this.prevLvl = prevLvl;
    }
}

/// <summary>The exp bookkeeping: best stages of the current chapter and the quick-claim deck.</summary>
public sealed class DailyActExpData : UnitSimpleData<DailyActExpConfig>
{
    public const int MinRemainBattles = 20;
    public const float AvailableExpRatio = 0.2f;
    public const float UnluckyExpRatio = 0.01f;
    public const float LuckyExpRatio = 2.5f;

    public int currChapter { get; set; }

    /// <summary>The best stage of <see cref="currChapter"/> already paid; 0 after a chapter pass.</summary>
    public int maxStage { get; private set; }

    /// <summary>The quick-claim cards still to be drawn.</summary>
    public List<int> remainExpLvl { get; private set; } = null!;

    public DailyActDataRoot? dataRoot { get; set; }

    public OpenData? openData => dataRoot?.openData;

    private static int mainCurrentChapter =>
        ChapterDataHandler.Instance.dataRoot?.currentChapter ?? 0;

    public override void initialize()
    {
        base.initialize();
        remainExpLvl = new List<int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currChapter = DictionaryConvert.intValue(parameters, "currChapter", 0);
        maxStage = DictionaryConvert.intValue(parameters, "maxStage", 0);
        remainExpLvl = DictionaryConvert.intListValue(parameters, "remainExpLvl");
    }

    protected override void updateValue()
    {
        base.updateValue();
        currChapter = mainCurrentChapter;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "currChapter", currChapter, 0);
        DictionaryConvert.setInt(cacheData, "maxStage", maxStage, 0);
        if (remainExpLvl.Count > 0)
            cacheData["remainExpLvl"] = remainExpLvl.Cast<object?>().ToList();
        else
            cacheData.Remove("remainExpLvl");
        return base.toCacheData();
    }

    private DailyActData? activity => dataRoot?.currData;

    /// <summary>The best-record exp of a finished run, recorded; 0 when the run cannot earn it.</summary>
    public int getExp(int chapterId, int stage, bool reachMaxChapter)
    {
        if (reachMaxChapter || maxStage >= stage || chapterId < currChapter)
            return 0;
        return getBestRecordExp(chapterId, stage, true);
    }

    /// <summary>The exp of the stages above the best one paid, up to this stage, in the current chapter.</summary>
    public int getBestRecordExp(int chapterId, int stage, bool setMaxStage)
    {
        if (chapterId != currChapter)
            return 0;
        int sum = 0;
        foreach (var (k, v) in config.fstBattleRule)
            if (maxStage < k && k <= stage)
                sum += v;
        if (setMaxStage)
            maxStage = stage;
        return sum;
    }

    /// <summary>One battle's share of the climb to the next milestone of five levels.</summary>
    public int getAvailableExp(int remainBattles, int level)
    {
        if (activity?.config is not { } cfg || remainBattles <= 0)
            return 0;
        int target = level / 5 * 5 + 9;
        int sum = 0;
        for (int i = level + 1; i <= target - 1; i++)
            sum += cfg.getCellConfig(i)?.exp ?? 0;
        int share = round(cfg.getRequiredExp(target) * AvailableExpRatio);
        return (sum + share) / remainBattles;
    }

    public int getCurrAvailableExp()
    {
        int hours = (openData?.remainTime ?? 0) / 3600;
        return getAvailableExp(
            Math.Max(hours, MinRemainBattles),
            Math.Min(activity?.currLevel ?? 0, 40)
        );
    }

    /// <summary>The exp of one quick offline claim: one card of the deck.</summary>
    public int getOtherExp()
    {
        int baseExp = getCurrAvailableExp();
        if (remainExpLvl.Count == 0)
            resetRemainExpLvl();
        int card = remainExpLvl.Count == 0 ? 0 : ListConvert.getRandomOneByRemove(remainExpLvl);
        return card switch
        {
            3 => round(baseExp * LuckyExpRatio),
            2 => baseExp,
            1 => Math.Max(
                1,
                round(
                    (activity?.config.getRequiredExp(Math.Min(activity.currLevel, 40)) ?? 0)
                        * UnluckyExpRatio
                )
            ),
            _ => 0,
        };
    }

    private static int round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// A run that passed its chapter moves the bookkeeping to the new current chapter. A replay of an
    /// older chapter moves nothing, so the current chapter's best-record exp is never paid twice.
    /// </summary>
    public void checkPassChapter(int type)
    {
        if (type != 1 || mainCurrentChapter == currChapter)
            return;
        maxStage = 0;
        currChapter = mainCurrentChapter;
        activity?.resetBattleCount();
        resetRemainExpLvl();
    }

    public void resetRemainExpLvl() => remainExpLvl = new List<int>(config.otherRule);
}

/// <summary>The theme's saved entry; it holds only its id.</summary>
public sealed class DailyActThemeData : UnitSimpleData<DailyActThemeConfig> { }

/// <summary>
/// The player's daily activity: unlocked or not, the period and its activity, the exp bookkeeping, the
/// day's popup flag and the level rewards waiting to be shown. A battle reads it through the battle face.
/// </summary>
public sealed class DailyActDataRoot
    : UnitSimpleData<DailyActConfigRoot>,
        IUpdateTimeObject,
        IDailyActInBattle
{
    private bool _isUnlock;

    public DailyActData currData { get; private set; } = null!;
    public DailyActExpData expData { get; private set; } = null!;
    public DailyActThemeData themeData { get; private set; } = null!;
    public int currId { get; private set; } = 1;
    public OpenData? openData { get; private set; }
    public int currPeriod { get; private set; }
    public bool popupByDay { get; set; }
    public int currPeriodTestVal { get; set; }

    /// <summary>The granted rewards of the latest level-ups, until a window shows them.</summary>
    public RewardResultData? reward { get; set; }

    public event Action<int>? onUpdateSecondAction;
    public event Action? onResetAction;

    /// <summary>Unlocked, and its window exists and is not force-closed.</summary>
    public bool isUnlock
    {
        get => _isUnlock && openData is { forceClose: false };
        set => _isUnlock = value;
    }

    public override void initialize()
    {
        base.initialize();
        currData = new DailyActData();
        expData = new DailyActExpData();
        themeData = new DailyActThemeData();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        _isUnlock = false;
        currPeriod = 0;
        currId = 1;
        popupByDay = false;
        currData.reloadByConfig(config.getConfig(currId)!);
        expData.reloadByConfig(config.expConfig);
        themeData.reloadByConfig(config.themeConfig);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        _isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
        currId = DictionaryConvert.intValue(parameters, "currId", 0);
        if (config.getConfig(currId) == null)
            currId = 1;
        currPeriod = DictionaryConvert.intValue(parameters, "currPeriod", 0);
        popupByDay = DictionaryConvert.boolValue(parameters, "popupByDay", false);
        currData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "currData", null),
            config.getConfig(currId)!
        );
        expData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "expData", null),
            config.expConfig
        );
        themeData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "themeData", null),
            config.themeConfig
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        expData.dataRoot = this;
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.openId);
        Global.Current?.addUpdateTime(this, DailyActDataHandler.Instance);
        currPeriodTestVal = 0;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isUnlock", _isUnlock, false);
        DictionaryConvert.setInt(cacheData, "currId", currId, 0);
        DictionaryConvert.setInt(cacheData, "currPeriod", currPeriod, 0);
        cacheData["currData"] = currData.toCacheData();
        cacheData["expData"] = expData.toCacheData();
        cacheData["themeData"] = themeData.toCacheData();
        DictionaryConvert.setBool(cacheData, "popupByDay", popupByDay, false);
        return base.toCacheData();
    }

    public void unlock()
    {
        if (isUnlock)
            return;
        _isUnlock = true;
        popupByDay = true;
        reset();
    }

    private int themeAt(int offset)
    {
        List<int> sequence = config.themeConfig.sequence;
        if (sequence.Count == 0)
            return currId;
        int p = (openData?.period ?? 0) + offset;
        return sequence[((p % sequence.Count) + sequence.Count) % sequence.Count];
    }

    /// <summary>Rolls to the activity of the window's current period; nothing when it is current already.</summary>
    public void reset()
    {
        int p = openData?.period ?? 0;
        int key = themeAt(currPeriodTestVal);
        if (currPeriod + currPeriodTestVal == p && currId == key)
            return;
        if (config.getConfig(key) is not { } activity)
            return;
        currPeriod = p;
        currData = new DailyActData();
        currData.reloadByConfig(activity);
        currId = key;
        expData.resetRemainExpLvl();
        onResetAction?.Invoke();
    }

    public void testReset()
    {
        currPeriodTestVal++;
        reset();
    }

    public DailyActConfig? getNextDailyActCon() => config.getConfig(themeAt(currPeriodTestVal + 1));

    public void addReward(RewardResultData result, bool append)
    {
        if (append && reward != null)
            reward.singleDatas.AddRange(result.singleDatas);
        else
            reward = result;
    }

    public void addNoticeCount() => currData.addNoticeCount(1);

    public void updateNoticeByDay() => currData.resetNoticeCount();

    public void updatePopupByDay(bool status) => popupByDay = status;

    // The period and end whose passing was last reported.
    private (int period, int end)? _endReported;

    /// <summary>
    /// The timer tick, 30 a second: counts down, and reports the end of the period once (save). The next period
    /// comes from the server, which may be long in coming while it cannot be reached, and the clock saves and packs
    /// for the cloud every module that reports a change.
    /// </summary>
    public bool updateByNtpTime(int ntpTime)
    {
        onUpdateSecondAction?.Invoke(ntpTime);
        if (openData == null || ntpTime < openData.endTime)
            return false;
        var window = (openData.period, openData.endTime);
        if (_endReported == window)
            return false;
        _endReported = window;
        return true;
    }

    int IDailyActInBattle.getTaskCount(int taskType) => currData.getTaskCount(taskType).count;

    int IDailyActInBattle.currAvailableExp => expData.getCurrAvailableExp();

    int IDailyActInBattle.taskCategoryValue =>
        config.taskCategoryConfig.GetValueOrDefault(currData.config.TaskCategory);

    int IDailyActInBattle.maxStage => expData.maxStage;

    int IDailyActInBattle.getBestRecordExp(int chapterId, int stage) =>
        expData.getBestRecordExp(chapterId, stage, false);

    string? IDailyActInBattle.expKey => currData.config.expKey;
}
