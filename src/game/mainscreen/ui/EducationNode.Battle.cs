using System.Runtime;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Chapters;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// Hosting the battle: the world lives as long as the node; runs come and go inside it.
public partial class EducationNode
{
    public const string CameraPageParameter = "Page";
    public const int CameraPageEducation = 0;
    public const int CameraPageBattle = 1;

    /// <summary>A run is under way, from its start until the battle hands the screen back.</summary>
    public bool battleRunning { get; private set; }

    /// <summary>The camera's look: 1 on the battle, 0 on the main screen (1.2 times closer).</summary>
    public int cameraPage { get; private set; } = CameraPageEducation;

    // The battle's shared containers are lent for as long as the battle part of the screen lives; its class and
    // method caches start empty with it and are let go with it.
    private void startBattle()
    {
        DataUtils.Instance.battlePrepare();
        awakeBattleScene();
    }

    private void stopBattle()
    {
        destroyBattleScene();
        destroyBattleCamera();
        DataUtils.Instance.battleClear();
    }

    /// <summary>Turns the camera to the battle view; hooked to the run-start animation.</summary>
    public void startCameraAction() => cameraPage = CameraPageBattle;

    /// <summary>Turns the camera back to the main screen when the battle leaves its run.</summary>
    public void stopCameraAction() => cameraPage = CameraPageEducation;

    /// <summary>
    /// Starts a run of one chapter of a mode; refused while a run is already under way. A resumed run raises no
    /// run-start statistic.
    /// </summary>
    public void startBattleGame(
        ISimpleChapterDataRoot chapterRootObject,
        ISimpleChapterData chapterData,
        bool resumed
    )
    {
        if (battleRunning)
            return;
        battleRunning = true;
        uiStatus.SelectedPage = BattlePage;
        beginBattleRun(chapterRootObject, chapterData, resumed);
        battleUINode.startBattle(chapterData);
        if (!resumed)
        {
            if (chapterData.mode != 0)
                mainData.statTZSL();
            else
                mainData.statTZZX();
        }
        PopupManager.Instance.hideAllWindow(null);
    }

    /// <summary>The run-start animations of the screen and the overlay; the callback runs when the screen's ends.</summary>
    public void playGameStartAni(System.Action? onComplete)
    {
        gameStartAni.Play(onComplete);
        battleUINode.gameStartAni.Play();
        battleUINode.startBattle(null);
    }

    public void playGameResetAni(System.Action? onComplete) => gameRestAni.Play(onComplete);

    public void stopGameResetAni() => gameRestAni.Stop();

    /// <summary>Ends the running run as forced (the pause window's exit).</summary>
    public void forceStopBattleGame()
    {
        if (!battleRunning)
            return;
        forceStopBattleRun();
    }

    /// <summary>The battle has left its run: the main screen's look and camera come back.</summary>
    public void battleRunEnded()
    {
        battleRunning = false;
        battleUINode.stopBattle();
        // The run's units, effects and records are garbage from the next frame on. A full collection then, on the
        // way back to the main screen, goes unnoticed; without it the collector keeps their room committed and the
        // game grows from run to run. The large objects are packed too: the wave files read whole at load leave
        // holes among the music's samples that the collector would otherwise keep for good. The C heap then gives back
        // the pages the run's drawing and compiling left free, which it would otherwise keep resident.
        Engine.EngineRuntime.Current.MainThread.Post(collectAfterRun);
    }

    private static void collectAfterRun()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        System.GC.Collect(2, System.GCCollectionMode.Forced, blocking: true, compacting: true);
        Engine.NativeHeap.Trim();
    }

    /// <summary>The home page's way into the fight: a run of the current main chapter.</summary>
    public void enterMainChapter() => enterCurrentChapter();

    /// <summary>
    /// Whether a pause may be asked for now: the fight itself is on, not its opening animations nor its ending.
    /// </summary>
    public bool canPauseBattle => battleObject is { canPause: true };

    private void updateBattle(float dt) => tickBattle(dt);

    /// <summary>Freezes the battle: its units and the battle's engine clock stand still (input and UI go on).</summary>
    public void pauseGame()
    {
        pauseBattleUnits();
        if (battleObject is { } battle)
            battle.pauseEngine();
        else
            Engine.Time.TimeScale = 0f;
    }

    /// <summary>Lets the battle run again at its chosen speed (faster with speed-up on).</summary>
    public void resumeGame()
    {
        if (battleObject is { } battle)
            battle.resumeEngine();
        else
            Engine.Time.TimeScale = 1f;
        resumeBattleUnits();
    }

    // The battle object's side of the world and of a run; the battle supplies these with its own half of the node.
    partial void awakeBattleScene();

    partial void destroyBattleScene();

    partial void tickBattle(float dt);

    partial void beginBattleRun(
        ISimpleChapterDataRoot chapterRootObject,
        ISimpleChapterData chapterData,
        bool resumed
    );

    partial void endBattleRun();

    partial void forceStopBattleRun();

    partial void pauseBattleUnits();

    partial void resumeBattleUnits();

    partial void startFirstBattle();

    partial void enterCurrentChapter();
}
