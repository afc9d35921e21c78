using System;
using System.Collections.Generic;
using System.Drawing;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>
/// The running battle of the main screen: one object reused for every battle, walking a status machine from
/// Prepare to the result, spawning the stages' foes and handing the outcome back to the main screen.
/// </summary>
public partial class BattleObject : EducationObject
{
    /// <summary>The between-stage options that turn into NPC events, in the order they are met.</summary>
    public static readonly int[] EventOptions =
    [
        BattleCheckOption.GZ,
        BattleCheckOption.BZ,
        BattleCheckOption.XTJ,
    ];

    private StatusObject _battleStatusObject = new();
    private bool _stopBattleDirty;
    private int _resultType;

    // One timer serves both GetReward and Fail; GetReward keeps whatever Fail last left in _delay.
    private float _currentDelay;
    private float _delay;

    public BattleObject()
    {
        _playSpeed = 1f;
    }

    /// <summary>What the battle reaches of the game state beyond its own tables.</summary>
    public IBattleServices? services => mainNode?.battleServices;

    public IBattleOverlay? overlay => mainNode?.battleOverlay;

    public StatusObject battleStatusObject => _battleStatusObject;

    public Dictionary<int, Action> statusActions => _battleStatusObject.statusActions;

    public Dictionary<int, Action<float>> updateActions => _battleStatusObject.updateActions;

    public Dictionary<int, Action<int>> leaveActions => _battleStatusObject.leaveActions;

    public int battleStatus
    {
        get => _battleStatusObject.status;
        set => _battleStatusObject.status = value;
    }

    public bool stopBattleDirtyFlag => _stopBattleDirty;

    public int resultType => _resultType;

    /// <summary>The battle design rectangle in world units.</summary>
    public RectangleF battleBox { get; set; }

    /// <summary>Seconds spent from Start to ChangeStage.</summary>
    public float battleTime { get; set; }

    public SkillManager? skillManager { get; set; }

    public bool isProgress =>
        battleStatus >= BattleStatus.Start && battleStatus <= BattleStatus.ChangeStage;

    public bool canPause => isProgress;

    public bool canAttack => isProgress && hero is { active: true, canAttack: true };

    public bool canUpdateTime =>
        battleStatus == BattleStatus.WaveStay || battleStatus == BattleStatus.RoundStay;

    public bool inBattle =>
        battleStatus >= BattleStatus.StartAnime && battleStatus <= BattleStatus.StopAnime;

    // Hooks other objects raise or read; the battle only carries them.
    public Action<Foe, string>? enemyDeadOverEvent;
    public Action<Foe, string, FoeDeathObject>? enemyDeadAnimeOverEvent;
    public Action<Foe, string>? enemyDeadItemAppearEvent;
    public Action? appearBossAction;
    public Action<Unit, BulletIns>? changeEnemyAttackAction;
    public Action<Unit, UnitHurtParameters>? changeEnemyAttackByHurtParametersAction;
    public Action<UnitHurtParameters>? changeHealthByHurtAction;
    public Action? triggerPauseAutoAttackAction;
    public Action<bool>? changeAutoSelectEvent;
    public Action? triggerPauseAutoSelectAction;
    public Action<int>? changeAutoSelectStatusAction;
    public Action<BattleObjectCheckSelectSectParameters>? checkSelectSectAction;
    public bool autoAttacking;
    public bool autoSelecting;
    public bool showDailyAct;
    public bool showRace;
    public double totalDamage;
    public float totalTime;

    // Status events.
    public event Action? battlePrepareEvent;
    public event Action? battleStartEvent;
    public event Action? battleChangeStageEvent;
    public Action? battleCheckBeginEvent;
    public Action? battleCheckEarlyEvent;
    public event Action? battleCheckEvent;
    public Action? battleChangeStageEarlyEvent;
    public Action? battleGetRewardEvent;
    public Action<BattleGetRewardParameters>? updateBattleGetRewardEvent;
    public event Action? battleBookEvent;
    public event Action? battleStopAnimeEvent;
    public event Action? battleStopEvent;
    public Action? waveStartEvent;
    public Action? waveStayEvent;
    public Action? waveOverEvent;
    public Action? createFoeByUpdateWaveStayEvent;
    public Action? updateSurvivalTimeEvent;
    public Action<ReviveParameters>? checkTriggerReviveAction;
    public Action? triggerReviveSuccAction;

    /// <summary>Builds the status machine; called once by the main screen.</summary>
    public override void start()
    {
        base.start();
        _battleStatusObject = new StatusObject();
        Dictionary<int, Action> enter = _battleStatusObject.statusActions;
        enter[BattleStatus.Prepare] = runBattlePrepareAction;
        enter[BattleStatus.Start] = runBattleStartAction;
        enter[BattleStatus.StartAnime] = runBattleStartAnimeAction;
        enter[BattleStatus.WaveStart] = runBattleWaveStartAction;
        enter[BattleStatus.WaveStay] = runBattleWaveStayAction;
        enter[BattleStatus.WaveOver] = runBattleWaveOverAction;
        enter[BattleStatus.RoundStart] = runBattleRoundStartAction;
        enter[BattleStatus.RoundStay] = runBattleRoundStayAction;
        enter[BattleStatus.RoundOver] = runBattleRoundOverAction;
        enter[BattleStatus.RoundStartAnime] = runBattleRoundStartAnimeAction;
        enter[BattleStatus.RoundStopAnime] = runBattleRoundStopAnimeAction;
        enter[BattleStatus.GetReward] = runBattleGetRewardAction;
        enter[BattleStatus.Book] = runBattleBookAction;
        enter[BattleStatus.Check] = runBattleCheckAction;
        enter[BattleStatus.ChangeStage] = runBattleChangeStageAction;
        enter[BattleStatus.FailAnime] = runBattleFailAnimeAction;
        enter[BattleStatus.Fail] = runBattleFailAction;
        enter[BattleStatus.Revive] = runBattleReviveAction;
        enter[BattleStatus.StopAnime] = runBattleStopAnimeAction;
        enter[BattleStatus.Stop] = runBattleStopAction;
        Dictionary<int, Action<float>> tick = _battleStatusObject.updateActions;
        tick[BattleStatus.WaveStay] = updateBattleWaveStay;
        tick[BattleStatus.Fail] = updateBattleFail;
        tick[BattleStatus.GetReward] = updateBattleGetReward;
        tick[BattleStatus.RoundStartAnime] = updateBattleRoundStartAnime;
        tick[BattleStatus.RoundStopAnime] = updateBattleRoundStopAnime;
        _stopBattleDirty = false;
        _resultType = BattleResultType.None;
        RectangleF design = BattleUtils.Instance.designRect;
        battleBox = design;
        battleStatus = BattleStatus.None;
    }

    /// <summary>The per-frame tick; dt is the frame's scaled delta time.</summary>
    public override void update(float dt)
    {
        _battleStatusObject.update(dt);
        updateEvent(dt);
        updateCheck(dt);
        updateWarningArea(dt);
        if (isProgress)
        {
            updateByStatus(dt);
            battleTime += dt;
        }
        if (skillManager is { enabled: true } manager)
            manager.update(dt);
        updateByStopBattleDirty(dt);
    }

    /// <summary>Called when the main screen goes away: no status and no actions are left.</summary>
    public override void stop()
    {
        _battleStatusObject.clearAction();
        _battleStatusObject.status = -1;
        base.stop();
    }

    public virtual void updateByStatus(float dt) { }

    /// <summary>Stores what a battle is about without starting one.</summary>
    public virtual void startBattleOnlyData(
        IBattleChapterRoot chapterRootObject,
        Zenthra.Data.Chapters.ISimpleChapterData chapterData,
        IBattleRecord? recordData
    )
    {
        this.chapterRootObject = chapterRootObject;
        this.chapterData = chapterData;
        chapterConfig = chapterData.con as IBattleChapterConfig;
        takenUpRecord = recordData;
    }

    /// <summary>
    /// The saved run this battle takes up, known from the very start, before the record itself is loaded; null for a
    /// fresh run.
    /// </summary>
    public IBattleRecord? takenUpRecord { get; set; }

    /// <summary>What a skill kept under this key in the saved run this battle takes up; null without one.</summary>
    public Dictionary<string, object?>? takenUpEntry(string key) =>
        takenUpRecord?.cacheData is { } saved
            ? Zenthra.Foundation.Convert.DictionaryConvert.dictionaryValue(saved, key, null)
            : null;

    /// <summary>Starts one battle, fresh or continuing a saved run.</summary>
    public virtual void startBattle(
        IBattleChapterRoot chapterRootObject,
        Zenthra.Data.Chapters.ISimpleChapterData chapterData,
        IBattleRecord? recordData
    )
    {
        startBattleOnlyData(chapterRootObject, chapterData, recordData);
        // A run taken up again after the game closed is the same battle: counting it again would pay the
        // battle-count rewards early, all at once.
        if (recordData == null)
            mainData?.addStatisticBattleCount();
        initChapter();
        initStage();
        initRevive();
        needBlockStartIndex = -1;
        mainNode?.placeBattleContainer(0f, 0f);
        startRoom();
        startHero();
        initRunBook();
        initCheck();
        adventureRewardId = 0;
        startWarningArea();
        startStage();
        startBookRefresh();
        startUI();
        startCheck();
        startRewardObject();
        startSkill();
        startAdventure();
        startEvent();
        startSound();
        startReward();
        startDailyAct();
        startRace();
        startRound();
        startRecord(recordData);
        if (!resumesClearedStage)
            reloadNextStage();
        _stopBattleDirty = false;
        _resultType = BattleResultType.None;
        // The reward wait is a third of a second only after a fall of this run; kept from an earlier run, it would
        // slow every wave of every later one.
        _currentDelay = 0f;
        _delay = 0f;
        battleStatus = BattleStatus.Prepare;
    }

    /// <summary>The auto book selection listens for this before a book or adventure window opens.</summary>
    public void changeAutoSelectPrepare() => changeAutoSelectStatusAction?.Invoke(1);
}
