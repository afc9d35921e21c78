/*
 * Stands in for the surroundings a BattleObject works with, so battle tests run without a real
 * screen or game state. TestNode is the root that a test ties to the battle; it owns a TestOverlay
 * and a TestServices and hands them out through its interface properties. Some calls are recorded
 * in public fields for the test to read, and the others do nothing or give fixed answers.
 * Callbacks that a player or an animation would trigger are either held until the test invokes
 * them or run at once, so flags that steer them must be set before the battle makes the call.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>The overlay: it keeps the last banner's callbacks so a test can end the banner when it likes.</summary>
internal class TestOverlay : IBattleOverlay
{
    /// <summary>
    /// Holds one callback only: a banner started before the last one ended replaces it, and the
    /// earlier callback is then lost.
    /// </summary>
    public Action? pendingBanner;
    /// <summary>
    /// Set by the quick start alone. endBanner does not run it, so a test that needs the change in
    /// mid-banner invokes it itself.
    /// </summary>
    public Action? pendingChange;
    public string? timeOutLabel;
    /// <summary>
    /// Starts at -1 so that a test can tell a progress of 0 from none set.
    /// </summary>
    public float stageProgress = -1f;
    public int startBanners;
    public int quickBanners;
    public string? waveLabel;
    public string? stageInfoLabel;

    public void setBattleUIShown(bool shown) { }

    public readonly List<string> enemyTypePages = new();

    public void setEnemyTypePage(string page) => enemyTypePages.Add(page);

    public void addFoe(int count) { }

    public void killFoe(bool statCount) { }

    /// <summary>What the foe counter's label shows: the stage texts and the foe count share it.</summary>
    public string? waveNodeText;

    /// <summary>
    /// The invariant culture keeps the text the same on every machine, so tests can compare it with
    /// a literal.
    /// </summary>
    public void reloadWave(int count) =>
        waveNodeText = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void setStageProgress(float value) => stageProgress = value;

    public (string current, string next)? stageLabels;

    public void setStageLabels(string current, string next) => stageLabels = (current, next);

    public void setTimeOutLabel(string? text) => timeOutLabel = text;

    public void setModePage(string? page) { }

    public string? survivalTimeLabel;

    public void setSurvivalTimeLabel(string text) => survivalTimeLabel = text;

    public void setBattlePage(string page) { }

    public void setStageTimePage(int index) { }

    public void showStartButton() { }

    public void setStageInfoLabel(string text) => stageInfoLabel = text;

    /// <summary>
    /// Writes both fields, but reloadWave later replaces only the shared one: after the text "A"
    /// and a count of 3, waveLabel is still "A" while waveNodeText is "3".
    /// </summary>
    public void setWaveLabel(string text) => waveLabel = waveNodeText = text;

    public void playStartAction(Action onComplete)
    {
        startBanners++;
        pendingBanner = onComplete;
    }

    public void playQuickStartAction(string stageText, Action changeCallback, Action endCallback)
    {
        quickBanners++;
        pendingChange = changeCallback;
        pendingBanner = endCallback;
    }

    public void setDailyActGain(string? countText, string? iconUrl) { }

    /// <summary>What each run counter shows, and every gain it was asked to play.</summary>
    public readonly Dictionary<int, (string? count, string? icon)> runCounters = new();
    public readonly List<RunCounterGain> gains = new();

    /// <summary>
    /// The latest pair replaces the earlier one for that counter. A null text or icon is stored
    /// too, so a missing key means the counter was never set.
    /// </summary>
    public void setRunCounter(int counter, string? countText, string? iconUrl) =>
        runCounters[counter] = (countText, iconUrl);

    public void playRunCounterGain(RunCounterGain gain) => gains.Add(gain);

    public void reloadBestRecord(BattleObject battle) { }

    public void reloadDailyActExp(BattleObject battle) { }

    public void hideStageBossBanner() { }

    public void bindPunchButtons(BattleObject? battle) { }

    public void closeBattle() { }

    /// <summary>Ends the banner now playing.</summary>
    public void endBanner()
    {
        // The field is cleared before the call because the callback may start another banner;
        // clearing afterwards would wipe out the new banner's callback. With no banner pending,
        // nothing happens.
        Action? banner = pendingBanner;
        pendingBanner = null;
        banner?.Invoke();
    }
}

/// <summary>The game state around the battle: stages are made as test stages, and calls are counted.</summary>
internal sealed class TestServices : IBattleServices
{
    public readonly List<TestStage> stages = new();
    /// <summary>
    /// One log shared by several methods, in call order. Tests match these strings exactly, so
    /// changing a text here breaks them.
    /// </summary>
    public readonly List<string> calls = new();
    /// <summary>
    /// A test may put its own record here before the battle starts; otherwise the first request
    /// creates one.
    /// </summary>
    public TestRecord? nextRecord;
    public Dictionary<string, Dictionary<string, double>>? chapterReward;

    /// <summary>
    /// The clock stands still: time does not pass between two readings.
    /// </summary>
    public double serverTime => 1000;

    public int getCurrentChapter(int mode) => 1;

    public string chapterDialogue = "";

    public string getChapterDialogue(int chapterId, Zenthra.Data.Modes.BattleModeInfo? modeInfo) =>
        chapterDialogue;

    public IChapterStageIns createChapterStageIns(
        IChapterStageConfig row,
        float healthRate,
        float attackRate
    ) => new TestChapterStageIns(row, healthRate, attackRate);

    /// <summary>
    /// Keeps each stage in creation order, so a test can reach the very object the battle is using.
    /// The battle argument is not used.
    /// </summary>
    public IStageIns createStageIns(BattleObject battle, IStageConfig? config, IChapterStageIns row)
    {
        var stage = new TestStage(row, config);
        stages.Add(stage);
        return stage;
    }

    public IReadOnlyList<IChapterStageConfig>? generateDuelStages(IBattleChapterConfig config) =>
        null;

    public void raiseEndlessMaxPassStage(int stage) => calls.Add("maxPassStage " + stage);

    public IReadOnlyDictionary<
        int,
        Zenthra.Battle.Heroes.Loadout.IWornEquipment
    >? loadoutEquipments => null;

    public Zenthra.Battle.Heroes.Loadout.IWornEquipment? randomOwnedWeapon() => null;

    public void updateChapterTime(IBattleChapterRoot root, ISimpleChapterData data, float time) =>
        calls.Add("chapterTime");

    /// <summary>
    /// Passes the count on to the chapter data and logs nothing, so a test checks the data rather
    /// than calls.
    /// </summary>
    public void addChapterBattleCount(IBattleChapterRoot root, ISimpleChapterData data) =>
        data.addBattleCount();

    public void saveChapterAction(int mode) { }

    /// <summary>
    /// Only the first three arguments reach the log: mode 1, id 2 and level 3 give "rank 1 2 3",
    /// whatever the times and the no-hurt flag were.
    /// </summary>
    public void passChapterByRank(
        int mode,
        int id,
        int level,
        double levelTime,
        int duration,
        double time,
        bool noHurt
    ) => calls.Add($"rank {mode} {id} {level}");

    public void setEndlessActualPassStage(int stage) => calls.Add("endlessPass " + stage);

    public int? currentDuelPeriod => null;

    public void recordDuelDamage(double damage) { }

    public Dictionary<string, Dictionary<string, double>>? getChapterReward(
        ISimpleChapterData? data
    ) => chapterReward;

    /// <summary>
    /// Repeated requests return the same record until a test sets nextRecord back to null, so two
    /// battles on one TestServices share it by default.
    /// </summary>
    public IBattleRecord addRecordData(IBattleChapterConfig config) =>
        nextRecord ??= new TestRecord();

    /// <summary>
    /// Ties the record to its battle without a log entry, whereas recordStop logs and leaves the
    /// tie in place.
    /// </summary>
    public void recordStart(IBattleRecord record, BattleObject battle) =>
        record.battleObject = battle;

    public IRecordBookData? createRecordBookData(IBattleRecord record) => null;

    public void recordBookStart(IRecordBookData book, BattleObject battle) { }

    public IRecordHeroData? createRecordHeroData(IBattleRecord record) => null;

    public void recordHeroStart(IRecordHeroData hero) { }

    public void reloadHeroByRecord(Hero hero, IRecordHeroData part) { }

    public void recordParameters() => calls.Add("recordParameters");

    public void recordHero() => calls.Add("recordHero");

    public void recordRevive() => calls.Add("recordRevive");

    public void recordHeroParameters() => calls.Add("recordHeroParameters");

    public void recordStop(IBattleRecord record) => calls.Add("recordStop");

    public bool dailyActUnlocked => false;

    public int dailyActAvailableExp => 0;

    public string? dailyActExpKey => null;

    public void raiseDailyActGetExpInBattle(int exp, bool inBattle) { }

    public int racePeriod => 0;

    public string? raceScoreKey { get; set; }

    public bool raceCanGetScore(int chapterId) => false;

    public bool autoModeOpen => false;

    public IBattleBooks? booksOverride;

    public IBattleBooks? books => booksOverride;

    /// <summary>Pool ids with a saved state; a pool stands for itself.</summary>
    public readonly HashSet<int> adventurePools = new();

    /// <summary>Set to serve the adventure table's own pool states and draws.</summary>
    public Func<int, object?>? adventurePoolOf;
    public Func<object, object?>? drawAdventure;

    /// <summary>
    /// The function, once set, decides alone: even its null answer does not fall back to the set.
    /// Without it, an id of 7 listed in adventurePools returns 7 itself as the pool, and an
    /// unlisted id returns null.
    /// </summary>
    public object? getAdventurePool(int id) =>
        adventurePoolOf != null ? adventurePoolOf(id)
        : adventurePools.Contains(id) ? id
        : null;

    /// <summary>
    /// Receives whatever getAdventurePool returned. While drawAdventure is unset, each draw gives
    /// null, even for a pool that exists.
    /// </summary>
    public object? getAdventureConfig(object pool) => drawAdventure?.Invoke(pool);

    public SimpleRewardListConfigByProtobuf? getAdventureRewardByChapter(int id) => null;

    public (
        IReadOnlyList<int>? bookList,
        SimpleRewardListConfig? rewards
    ) getAdventureRewardByRewardId(int rewardId) => (null, null);
}

/// <summary>An NPC figure with fixed clip lengths.</summary>
internal sealed class TestFigure : IEncounterFigure
{
    public float x { get; set; }
    public float y { get; set; }
    public float scaleX { get; set; } = 1f;
    public float width => 1f;
    public bool visible { get; set; } = true;
    public bool removed;
    public readonly List<string> clips = new();

    /// <summary>
    /// Reports half a second for any clip, so timing in a test does not depend on the clip's name.
    /// The loop flag is not kept.
    /// </summary>
    public float play(string clip, bool loop)
    {
        clips.Add(clip);
        return 0.5f;
    }

    /// <summary>
    /// Shares the list with play, so the list shows the order of clips but not which of the two
    /// methods asked for them.
    /// </summary>
    public void queue(string clip, bool loop) => clips.Add(clip);

    /// <summary>
    /// Only raises the flag; the figure stays in the node's list, where a test can still inspect
    /// it.
    /// </summary>
    public void remove() => removed = true;
}

/// <summary>A main screen that shows no windows but remembers them, so the test can answer.</summary>
internal sealed class TestNode : IEducationNode, IEncounterHost
{
    public readonly List<TestFigure> figures = new();
    /// <summary>
    /// The node never runs these and drops the delay, so the test invokes an action when its time
    /// should have come.
    /// </summary>
    public readonly List<Action> delayed = new();
    public Action<bool>? eventAnswer;

    /// <summary>Set to have no NPC figure load, as when its skeleton is missing.</summary>
    public bool figuresMissing;

    /// <summary>
    /// Checks the flag on each call, so a test can switch it between encounters. A missing figure
    /// leaves no entry in figures.
    /// </summary>
    public IEncounterFigure? createEncounterFigure(string key, bool black)
    {
        if (figuresMissing)
            return null;
        var figure = new TestFigure();
        figures.Add(figure);
        return figure;
    }

    public IEncounterCountdown? createEncounterCountdown() => null;

    public void delayUnscaled(float seconds, Action action) => delayed.Add(action);

    public bool npcUnlocked(int option) => true;

    public void showEventSelectBookWindow(int option, object? rule, Action<bool> answer) =>
        eventAnswer = answer;

    public void showBZSelectBookWindow(Action<bool, double> answer) { }

    /// <summary>
    /// The close callback runs before this method returns, so the caller must be ready for it at
    /// the time of the call.
    /// </summary>
    public void showEncounterAdventureWindow(object? adventure, Action closed) => closed();

    public void statMeetNPC(int option) { }

    /// <summary>
    /// The edges lie 15 apart, the same figure that measureScreenRangeInBattle returns; change them
    /// together.
    /// </summary>
    public (float left, float right) screenEdgesInHeroSpace => (-7.5f, 7.5f);

    /// <summary>
    /// Not readonly, unlike services, so a test can put in a subclass of TestOverlay.
    /// </summary>
    public TestOverlay overlay = new();
    public readonly TestServices services = new();
    public int pauseCount;
    public Action<bool>? reviveAnswer;
    public Action? resultsClosed;
    /// <summary>
    /// Here and in passedStage, -1 means that no call has come yet.
    /// </summary>
    public int resultType = -1;
    public int passedStage = -1;

    public BattleObject? battle;

    /// <summary>
    /// The null is forced past the compiler's check: code that reaches for units through this node
    /// gets a NullReferenceException.
    /// </summary>
    public UnitManager unitMgr => null!;
    public EducationData? mainData { get; set; }
    public IUnitLayers? battleScene => null;
    public BattleObject? battleObject => battle;
    public NotificationCenter? noticeCenter => null;

    public void setCameraBound(Fixture? bound) { }

    public IBattleOverlay? battleOverlay => overlay;
    public IBattleServices? battleServices => services;
    /// <summary>
    /// Pauses nest: after two increases, one decrease still leaves the battle paused.
    /// </summary>
    public bool paused => pauseCount > 0;

    public void increasePauseCount() => pauseCount++;

    public void decreasePauseCount() => pauseCount--;

    public void passChapter(
        IBattleChapterRoot root,
        ISimpleChapterData data,
        int stage,
        float prevTime,
        float currTime,
        int type
    ) => passedStage = stage;

    public void followUnit(Unit? unit) { }

    public void armRoomJumpAnimation(bool armed) { }

    public void placeBattleContainer(float x, float y) { }

    public void postGuideNotification(string name) { }

    public bool screenAwake;

    public void setScreenAwake(bool awake) => screenAwake = awake;

    public float measureScreenRangeInBattle() => 15f;

    public (int width, int height) screenSize { get; set; } = (1080, 1920);

    public (float x, float y, float size) camera;

    public void placeCamera(float x, float y, float orthographicSize) =>
        camera = (x, y, orthographicSize);

    public readonly List<(float size, float seconds)> cameraResizes = new();

    public void resizeCamera(float orthographicSize, float seconds) =>
        cameraResizes.Add((orthographicSize, seconds));

    public void showReviveWindow(Action<bool> answer) => reviveAnswer = answer;

    public int resultsShown;

    /// <summary>
    /// Holds the close callback for the test, which must invoke it to let the battle go on. The
    /// counter shows whether the window opened more than once.
    /// </summary>
    public void showGameResultsWindow(ISimpleChapterData data, int resultType, Action callback)
    {
        resultsShown++;
        this.resultType = resultType;
        resultsClosed = callback;
    }

    public void showSelectAutoBookWindow(Action closed) => closed();

    /// <summary>The adventures the battle-start check showed, each with its close; set to leave them open.</summary>
    public readonly List<(object? adventure, Action closed)> adventuresShown = new();
    public bool adventuresStayOpen;

    public void showAdventureWindow(
        object? adventure,
        SimpleRewardListConfig? reward,
        Action closed
    )
    {
        // Recorded before the callback runs, because that callback may show the next adventure and
        // the list must keep their order. When adventuresStayOpen is false, the stored callback
        // has already run, and invoking it again would run it twice.
        adventuresShown.Add((adventure, closed));
        if (!adventuresStayOpen)
            closed();
    }

    public void showBookWindow(Action closed) => closed();
}
