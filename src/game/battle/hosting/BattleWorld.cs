using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;
using Zenthra.Engine.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Hosting;

/// <summary>
/// The battle as the main screen holds it: one scene, one unit manager and one battle object, made when the main
/// screen wakes and kept for every run until it goes to sleep. The scene's frame phases drive the units; the main
/// screen's frame drives the battle object.
/// </summary>
public sealed class BattleWorld
{
    private readonly IEducationNode _host;

    public BattleWorld(IEducationNode host)
    {
        _host = host;
        unitMgr = new UnitManager { mainNode = host };
    }

    public UnitManager unitMgr { get; }

    /// <summary>The scene the units live in; null before the world wakes and after it sleeps.</summary>
    public BattleScene? scene { get; private set; }

    public BattleObject? battleObject { get; private set; }

    public bool awake => scene != null;

    /// <summary>True once the unit manager has its tables' pools and bullet set-ups.</summary>
    public bool unitsStarted { get; private set; }

    /// <summary>True from a run's start until it is ended, by the battle or by force.</summary>
    public bool running { get; private set; }

    /// <summary>Builds the scene, hooks the unit passes to its frame phases and readies the view templates.</summary>
    public void wake()
    {
        if (awake)
            return;
        BattleNodePools.register();
        BattleScene made = BattleScene.create();
        made.updateEventAdd(unitMgr.update);
        made.midUpdateEventAdd(unitMgr.midUpdate);
        made.lateUpdateEventAdd(unitMgr.lateUpdate);
        made.fixedUpdateEventAdd(unitMgr.fixedUpdate);
        BattleUtils.Instance.refreshZorder(true, made);
        scene = made;
        unitMgr.mainNode = _host;
        unitMgr.container = made;
        var battle = new BattleObject { mainNode = _host };
        battle.start();
        battleObject = battle;
    }

    /// <summary>Gives the unit manager its pools and bullet set-ups; the tables must be loaded by now.</summary>
    public void startUnits()
    {
        if (unitsStarted)
            return;
        unitMgr.preload();
        unitMgr.start();
        unitsStarted = true;
    }

    /// <summary>Starts a run of a chapter, fresh or from a saved record; refused while asleep or already running.</summary>
    public bool beginRun(
        IBattleChapterRoot root,
        ISimpleChapterData chapterData,
        IBattleRecord? record
    )
    {
        if (battleObject == null || running)
            return false;
        if (!unitsStarted)
            startUnits();
        unitMgr.refreshBulletParents();
        running = true;
        battleObject.startBattle(root, chapterData, record);
        return true;
    }

    /// <summary>The battle object's frame; the units tick on the scene's own phases.</summary>
    public void tick(float dt)
    {
        if (running)
            battleObject?.update(dt);
    }

    /// <summary>The battle has handed the screen back after its results.</summary>
    public void runEnded() => running = false;

    /// <summary>Ends a run at once: every unit goes and the battle returns to no status.</summary>
    public void endRun()
    {
        if (!running)
            return;
        running = false;
        if (battleObject is { } battle && battle.battleStatus != BattleStatus.None)
            battle.stopBattle();
        unitMgr.deleteAllUnits();
    }

    /// <summary>Ends any run and empties the unit manager; its pools are made again by the next start.</summary>
    public void stopUnits()
    {
        endRun();
        if (!unitsStarted)
            return;
        unitMgr.stop();
        unitMgr.mainNode = _host;
        unitsStarted = false;
    }

    public void pauseUnits() => unitMgr.pauseAllUnits();

    public void resumeUnits() => unitMgr.resumeAllUnits();

    /// <summary>Stops everything and lets the scene go; the world may wake again afterwards.</summary>
    public void sleep()
    {
        endRun();
        if (battleObject is { } battle)
        {
            battle.stop();
            battle.mainNode = null;
            battleObject = null;
        }
        stopUnits();
        unitMgr.container = null;
        if (scene is { } made)
        {
            made.updateEventRemove(unitMgr.update);
            made.midUpdateEventRemove(unitMgr.midUpdate);
            made.lateUpdateEventRemove(unitMgr.lateUpdate);
            made.fixedUpdateEventRemove(unitMgr.fixedUpdate);
            scene = null;
            GameObject.Destroy(made.go);
        }
    }
}
