using System;
using System.Numerics;
using Zenthra.Account;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Hosting;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Physics;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Scene.Camera;
using Zenthra.Scene.Nodes;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// The main screen as the battle's host: the world it wakes, the runs it starts and the windows the battle asks for.
public partial class EducationNode : IEducationNode
{
    // The design view is 15 units wide; the hero layer sits at the world's scale.
    private const float BattleViewWidth = 15f;

    private BattleWorld? _battleWorld;
    private GameBattleServices? _battleServices;
    private CameraRig? _cameraRig;
    private int _cameraLensPage = -1;
    private Hero? _jumpHero;
    private RoomNode? _jumpRoom;

    private const float EducationLensZoom = 1.2f;
    private const float CameraBlendSeconds = 0.5f;

    /// <summary>The battle's scene, units and battle object, made on first use.</summary>
    public BattleWorld battleWorld => _battleWorld ??= new BattleWorld(this);

    public GameBattleServices gameBattleServices =>
        _battleServices ??= new GameBattleServices(() => mainData);

    public UnitManager unitMgr => battleWorld.unitMgr;

    public IUnitLayers? battleScene => battleWorld.scene;

    public BattleObject? battleObject => battleWorld.battleObject;

    public IBattleOverlay? battleOverlay => battleUINode;

    public IBattleServices? battleServices => gameBattleServices;

    /// <summary>Whether the hero's stage-jump animation drives the room view now.</summary>
    public bool roomJumpArmed { get; private set; }

    private Zenthra.Battle.Hosting.AttackKeys? _attackKeys;

    partial void awakeBattleScene()
    {
        battleWorld.wake();
        if (_attackKeys == null)
        {
            _attackKeys = new Zenthra.Battle.Hosting.AttackKeys(strikeByKey, releaseByKey);
            Engine.EngineRuntime.Current.Input.AddHandler(_attackKeys);
        }
    }

    // The camera rig joins with the first run: the home page is drawn through the same camera, and a rig that
    // follows a hero who is not fighting yet would pull the home page off the screen.
    public void awakeBattleCamera()
    {
        if (_cameraRig != null || battleWorld.scene is not { } scene)
            return;
        _cameraRig = scene.go.GetComponent<CameraRig>() ?? scene.go.AddComponent<CameraRig>();
        // The battle is drawn on the design canvas, so that is the screen the view fits.
        Engine.Drawing.Screen screen = EngineRuntime.Current.Screen;
        BattleUtils.Instance.resetView(screen.DesignWidth, screen.DesignHeight);
        // Windows place their bars and numbers over units through this camera.
        Zenthra.Scene.UIToolkit.UIToolkitAction.battleCamera = EngineRuntime.Current.BattleCamera;
        _cameraRig.GroundY = ViewGroundY;
        // Lens A frames the battle; lens B is the main screen's, 1.2 times closer.
        _cameraRig.LensB = new CameraLens(
            _cameraRig.LensA.OrthographicSize / EducationLensZoom,
            Vector2.Zero
        );
        _cameraRig.Blend = cameraPage == CameraPageBattle ? 0f : 1f;
        shake = scene.go.GetComponent<CameraShake>() ?? scene.go.AddComponent<CameraShake>();
        _cameraLensPage = cameraPage;
        // Subscribed after the rig, so the camera has settled when the bars follow.
        EngineRuntime.Current.LateUpdated += onCameraSettled;
    }

    // Bars and texts over units follow them every frame, once the camera has settled: units move on their own too.
    private void onCameraSettled() => battleUINode.raiseCameraMoved();

    /// <summary>The battle camera's sideways jolt; none before the first run.</summary>
    public CameraShake? shake { get; set; }

    /// <summary>A short shake of the battle camera towards the direction; one that is still running is left alone.</summary>
    public void shakeBattleCamera(float direction) => shake?.Shake(direction);

    // A key counts as the attack button of its side, pressed and released.
    private AttackBtn punchButton(int direction) =>
        direction < 0 ? battleUINode.leftPunchBtn : battleUINode.rightPunchBtn;

    // A key strikes only where a finger could: a window over the fight (the pause, a book choice, a question) keeps
    // the buttons out of reach, so the hero does not swing behind it and again when the fight resumes; and so does
    // the lesson's shade, which leaves only the button it points at open. A press that no touch could make would
    // set the held-still hero moving the wrong way and leave the lesson waiting for a strike it can no longer take.
    // A hold begun before the cover came is still let go.
    private void strikeByKey(int direction)
    {
        AttackBtn button = punchButton(direction);
        if (!reachableByTouch(button))
            return;
        button.press();
    }

    // Whether a touch at the middle of the object would land on it rather than on something drawn over it.
    private static bool reachableByTouch(UIObject target)
    {
        if (UIRoot.Instance is not { } root || root.TopWindow != null)
            return false;
        SkiaSharp.SKPoint centre = target.LocalToRoot(
            new SkiaSharp.SKPoint(target.Width / 2f, target.Height / 2f)
        );
        return target.IsAncestorOf(root.HitTestAt(centre.X, centre.Y));
    }

    private void releaseByKey(int direction) => punchButton(direction).release();

    partial void destroyBattleScene()
    {
        if (_attackKeys != null)
            Engine.EngineRuntime.Current.Input.RemoveHandler(_attackKeys);
        _attackKeys = null;
        battleWorld.sleep();
    }

    /// <summary>Lets the camera rig go; the next run makes it again.</summary>
    public void destroyBattleCamera()
    {
        if (_cameraRig != null)
        {
            EngineRuntime.Current.LateUpdated -= onCameraSettled;
            BattleUtils.Instance.resetView(0f, 0f);
        }
        _cameraRig = null;
        shake = null;
    }

    /// <summary>Every unit manager of the scene; the first is the battle's own.</summary>
    public Zenthra.Foundation.Collections.ExtendList<UnitManager> unitMgrs { get; private set; } =
        new();

    private void startUnit()
    {
        unitMgrs = new Zenthra.Foundation.Collections.ExtendList<UnitManager>();
        addUnitMgr();
    }

    /// <summary>
    /// A unit manager of this screen on the battle scene, its pools made; the first one is the world's, which the
    /// battle uses, and any further one follows the scene's frame phases beside it.
    /// </summary>
    public UnitManager addUnitMgr()
    {
        UnitManager manager =
            unitMgrs.Count == 0 ? battleWorld.unitMgr : new UnitManager { mainNode = this };
        if (battleWorld.scene is { } scene)
        {
            manager.container = scene;
            if (manager != battleWorld.unitMgr)
            {
                scene.updateEventAdd(manager.update);
                scene.midUpdateEventAdd(manager.midUpdate);
                scene.lateUpdateEventAdd(manager.lateUpdate);
                scene.fixedUpdateEventAdd(manager.fixedUpdate);
            }
        }
        manager.preload();
        unitMgrs.Add(manager);
        return manager;
    }

    private void startUnitMgr(UnitManager manager)
    {
        if (manager == battleWorld.unitMgr)
            battleWorld.startUnits();
        else
            manager.start();
    }

    private void stopUnit()
    {
        foreach (UnitManager manager in unitMgrs.Array)
        {
            if (manager == battleWorld.unitMgr)
            {
                battleWorld.stopUnits();
                continue;
            }
            manager.stop();
            if (battleWorld.scene is { } scene)
            {
                scene.updateEventRemove(manager.update);
                scene.midUpdateEventRemove(manager.midUpdate);
                scene.lateUpdateEventRemove(manager.lateUpdate);
                scene.fixedUpdateEventRemove(manager.fixedUpdate);
            }
        }
        unitMgrs.Clear();
    }

    partial void tickBattle(float dt)
    {
        followCameraPage();
        battleWorld.tick(dt);
    }

    // The camera turns between the battle's lens and the main screen's when the page changes.
    private void followCameraPage()
    {
        if (_cameraRig == null || _cameraLensPage == cameraPage)
            return;
        _cameraLensPage = cameraPage;
        _cameraRig.BlendTo(cameraPage == CameraPageBattle ? 0f : 1f, CameraBlendSeconds);
    }

    partial void beginBattleRun(
        ISimpleChapterDataRoot chapterRootObject,
        ISimpleChapterData chapterData,
        bool resumed
    )
    {
        awakeBattleCamera();
        if (_pendingCameraPlace is { } pending)
        {
            _pendingCameraPlace = null;
            applyCameraPlace(pending.position, pending.size);
        }
        gameBattleServices.setChapterRoot(chapterData.mode, chapterRootObject);
        var root = new HostedChapterRoot(chapterData.mode, chapterRootObject);
        IBattleRecord? record = resumed ? _resumeRecord : null;
        _resumeRecord = null;
        if (!battleWorld.beginRun(root, chapterData, record))
            battleRunning = false;
    }

    // The battle ends the run itself at its next tick, through its results; a run that never got going ends here.
    partial void forceStopBattleRun()
    {
        if (battleObject is { } battle && battle.battleStatus != BattleStatus.None)
            battle.stopBattleDirty(BattleResultType.Force);
        else
            endBattleRun();
    }

    partial void endBattleRun()
    {
        battleWorld.endRun();
        // The battle's teardown normally closes the overlay; a run that never got going ends here.
        if (battleRunning)
            battleRunEnded();
    }

    partial void pauseBattleUnits() => battleWorld.pauseUnits();

    partial void resumeBattleUnits() => battleWorld.resumeUnits();

    // A player who has never fought lands straight in a run of the current main chapter, its entry paid.
    partial void startFirstBattle()
    {
        if (StatisticDataHandler.Instance.dataRoot is not { firstBattle: false } statistic)
            return;
        if (mainData.getChapterRootObject(BattleMode.Chapter) is not { } root)
            return;
        if (root.currentChapterData is not { } chapter)
            return;
        mainData.costEnergy(root.energyId, root.configRoot.energy);
        startBattleGame(root.dataRoot, chapter, false);
        statistic.firstBattle = true;
        mainData.saveStatistic();
    }

    // Offered a moment after the start, so the offline reward queued at once comes first.
    private void queueContinueBattle()
    {
        if (Instance != this)
            return;
        PopupManager.Instance.addPopupObj(
            new Zenthra.Modes.Records.ContinueBattleWindowPopupObject(mainData, continueBattleGame),
            true
        );
    }

    private IBattleRecord? _resumeRecord;

    /// <summary>Continues a run cut short, from its saved record; no entry is paid again.</summary>
    public void continueBattleGame(
        SimpleChapterRootObject root,
        ISimpleChapterData chapter,
        Zenthra.Modes.Records.RecordData record
    )
    {
        if (battleRunning)
            return;
        _resumeRecord = record;
        startBattleGame(root.dataRoot, chapter, true);
        _resumeRecord = null;
    }

    // The home page's start: the entry is paid first, and a player short of energy is told so and stays home.
    partial void enterCurrentChapter()
    {
        if (battleRunning || mainData.getChapterRootObject(BattleMode.Chapter) is not { } root)
            return;
        if (root.currentChapterData is not { } chapter)
            return;
        if (!mainData.payChapterEntry(root))
        {
            showNotice(LocalizedUtils.Format(ShortFormat, LocalizedUtils.StringForKey(EnergyName)));
            return;
        }
        startBattleGame(root.dataRoot, chapter, false);
    }

    private const string EnergyName = "体力";

    /// <summary>The battle object has handed the screen back: its run is over.</summary>
    internal void battleWorldRunEnded()
    {
        battleWorld.runEnded();
        battleRunEnded();
    }

    // The camera.

    // The ground line sits a third of the way up the view; scenery starts below it.
    private const float ViewGroundY = -0.15f;

    public float viewZoom => _cameraRig?.Zoom ?? 1f;

    public float lensZoom => _cameraRig?.SizeFactor ?? 1f;

    public float viewGroundY => ViewGroundY;

    public void setCameraBound(Fixture? bound)
    {
        if (_cameraRig == null)
            return;
        if (bound == null)
        {
            _cameraRig.ConfineX = null;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[8];
        int count = bound.GetWorldPoints(corners);
        if (count == 0)
        {
            _cameraRig.ConfineX = null;
            return;
        }
        float min = float.MaxValue;
        float max = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            min = MathF.Min(min, corners[i].X);
            max = MathF.Max(max, corners[i].X);
        }
        _cameraRig.ConfineX = (min, max);
    }

    public void followUnit(Unit? unit)
    {
        if (_cameraRig != null)
            _cameraRig.Target = unit?.node?.tf;
    }

    // The room's view drops and rebounds with the hero's stage jump while armed.
    public void armRoomJumpAnimation(bool armed)
    {
        if (_jumpHero != null && _jumpRoom != null)
            _jumpRoom.removeOnJumpAnimationStart(_jumpHero);
        _jumpHero = null;
        _jumpRoom = null;
        roomJumpArmed = false;
        if (!armed || battleObject is not { hero: { } hero, room.roomNode: { } roomNode })
            return;
        roomNode.addOnJumpAnimationStart(hero);
        _jumpHero = hero;
        _jumpRoom = roomNode;
        roomJumpArmed = true;
    }

    public void placeBattleContainer(float x, float y)
    {
        if (battleWorld.scene is { } scene)
        {
            scene.container.x = x;
            scene.container.y = y;
        }
    }

    public void postGuideNotification(string name) => noticeCenter.Post(name, this);

    /// <summary>A desktop window never dims on its own, so there is no timeout to hold off.</summary>
    public void setScreenAwake(bool awake) { }

    public float measureScreenRangeInBattle() =>
        EngineRuntime.Current.BattleCamera.ViewSize.X is var w && w > 0f ? w : BattleViewWidth;

    public (int width, int height) screenSize =>
        ((int)UIPackage.DesignWidth, (int)UIPackage.DesignHeight);

    private (Vector2 position, float size)? _pendingCameraPlace;

    /// <summary>
    /// The home page is drawn through the battle camera too, so a placement asked for before a run is kept and
    /// applied when the run begins.
    /// </summary>
    public void placeCamera(float x, float y, float orthographicSize)
    {
        if (!battleRunning)
        {
            _pendingCameraPlace = (new Vector2(x, y), orthographicSize);
            return;
        }
        applyCameraPlace(new Vector2(x, y), orthographicSize);
    }

    // Once the rig drives the camera it sets the size after every update, so a placement goes through its lens.
    private void applyCameraPlace(Vector2 position, float orthographicSize)
    {
        OrthographicCamera camera = EngineRuntime.Current.BattleCamera;
        camera.Position = position;
        camera.OrthographicSize = orthographicSize;
        if (_cameraRig == null)
            return;
        Tweens.KillById(CameraZoomId);
        float lens = _cameraRig.LensA.OrthographicSize;
        _cameraRig.SizeFactor = lens > 0f ? orthographicSize / lens : 1f;
    }

    private const string CameraZoomId = "battleCameraZoom";

    /// <summary>A zoom asked for before the rig exists is a placement kept for the run.</summary>
    public void resizeCamera(float orthographicSize, float seconds)
    {
        if (_cameraRig == null)
        {
            Vector2 at = _pendingCameraPlace?.position
                ?? EngineRuntime.Current.BattleCamera.Position;
            placeCamera(at.X, at.Y, orthographicSize);
            return;
        }
        Tweens.KillById(CameraZoomId);
        _cameraRig.ResizeTo(orthographicSize, seconds).SetEase(Ease.InOutSine).SetId(CameraZoomId);
    }

    // Results and the battle's windows.

    public void passChapter(
        IBattleChapterRoot root,
        ISimpleChapterData data,
        int stage,
        float prevTime,
        float currTime,
        int type
    )
    {
        ISimpleChapterDataRoot? progress = root.dataRoot;
        if (progress == null)
            return;
        PassBefore before = readBeforePass(data);
        bool dailyActOpen = mainData.dailyActDataRoot?.isUnlock == true;
        int passedBefore = progress.maxPassChapter;
        var ps = new SimpleChapterPassParameters
        {
            chapterData = data,
            index = stage,
            pass = type == BattleResultType.Succ,
            // A lost run is counted against the fortune it was played at.
            forture = battleObject?.fortuneConfigId ?? 0,
        };
        // Through the mode's bundle, which also saves the progress; a bare progress root only applies it.
        if (
            mainData.getChapterRootObject(root.mode) is { } bundle
            && ReferenceEquals(bundle.dataRoot, progress)
        )
            bundle.passChapter(ps);
        else
            progress.passChapter(ps);
        passChapterFollowUps(root, data, stage, type, before, dailyActOpen, passedBefore);
        uiNode.reloadChapterView();
    }

    /// <summary>The two auto books at a run's start; the battle's start goes on when they were taken.</summary>
    public void showSelectAutoBookWindow(Action closed) =>
        PopupManager.Instance.showWindow(new Zenthra.UI.BookUI.SelectAutoBookWindow(_ => closed()));

    /// <summary>An encounter at the run's start; without one drawn the battle goes on at once.</summary>
    public void showAdventureWindow(
        object? adventure,
        SimpleRewardListConfig? reward,
        Action closed
    )
    {
        if (adventure is not Zenthra.Modes.AdventureConfig config)
        {
            closed();
            return;
        }
        PopupManager.Instance.showWindow(
            new Zenthra.UI.AdventureUI.AdventureWindow(config, closed, reward)
        );
    }

    /// <summary>Three books to choose from; whatever the answer, the battle goes on when it closes.</summary>
    public void showBookWindow(Action closed) =>
        PopupManager.Instance.showWindow(new Zenthra.UI.BookUI.BookWindow(_ => closed()));

    // Encounters on the battlefield: the friends met between stages or on the road, and their windows.

    /// <summary>An encounter's NPC among the foes, on the ground layer and in real time; black while still locked.</summary>
    public IEncounterFigure? createEncounterFigure(string key, bool black)
    {
        if (battleWorld.scene?.foeNode is not { } layer)
            return null;
        EncounterFigure? made = null;
        Zenthra.Scene.Skeletons.SkeletonAnimation_Init.getSkeletonAnimationByAsync(key, 1f, sa =>
        {
            if (sa == null)
                return;
            layer.addChild(sa, "GroundEffect", 0);
            sa.enableSort = false;
            sa.unscaledTime = true;
            if (black)
                sa.color = new Zenthra.Engine.Color(0f, 0f, 0f, 1f);
            made = new EncounterFigure(sa);
        });
        return made;
    }

    /// <summary>The wait's countdown over the NPC, on the stage's effect layer.</summary>
    public IEncounterCountdown? createEncounterCountdown()
    {
        if (
            UIPackage.CreateObject("EducationUI", nameof(EventNpcTimeNode))
            is not EventNpcTimeNode node
        )
            return null;
        effectLayer.AddChild(node);
        node.SetPivot(0.5f, 1f, true);
        return new EncounterCountdown(node, battleUINode);
    }

    public void delayUnscaled(float seconds, Action action) =>
        UITimers.Once(seconds, _ => action());

    public bool npcUnlocked(int option) =>
        Zenthra.Systems.NpcFriendship.NpcRoadFriends.isUnlocked(mainData, option);

    /// <summary>A friend's books; the answer tells whether one was taken.</summary>
    public void showEventSelectBookWindow(int option, object? rule, Action<bool> answer)
    {
        Zenthra.Data.EducationData data = mainData;
        PopupManager.Instance.showWindow(
            new Zenthra.UI.BookUI.EventSelectBookWindow(option, rule, answer)
            {
                friendOf = o => Zenthra.Systems.NpcFriendship.NpcRoadFriends.bookFriendOf(data, o),
            }
        );
    }

    /// <summary>The wanderer's bargain; the answer carries whether it was taken and its health cost.</summary>
    public void showBZSelectBookWindow(Action<bool, double> answer)
    {
        Zenthra.Data.EducationData data = mainData;
        PopupManager.Instance.showWindow(
            new Zenthra.UI.BookUI.BZSelectBookWindow(BattleCheckOption.BZ, answer)
            {
                wandererUnlocked = () =>
                    Zenthra.Systems.NpcFriendship.NpcRoadFriends.isUnlocked(
                        data,
                        BattleCheckOption.BZ
                    ),
            }
        );
    }

    /// <summary>An encounter met on the road; the figure leaves when its window closes.</summary>
    public void showEncounterAdventureWindow(object? adventure, Action closed) =>
        showAdventureWindow(adventure, null, closed);

    /// <summary>A meeting on the road counts toward the tasks that ask for it.</summary>
    public void statMeetNPC(int option) => mainData.statMeetNPC(option);

    public (float left, float right) screenEdgesInHeroSpace
    {
        get
        {
            OrthographicCamera camera = EngineRuntime.Current.BattleCamera;
            float half = camera.ViewSize.X * 0.5f;
            return (camera.Position.X - half, camera.Position.X + half);
        }
    }
}
