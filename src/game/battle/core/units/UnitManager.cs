/*
 * Runs the life of battle units: the constructor builds the group lists, preload fills the pools
 * and opens the frame passes, and start prepares the shared bullet set-ups. The typed create
 * methods gather parameters and go through createUnitByStack or straight to createUnit, the one
 * place that adds a unit to its group's list. Units marked during a frame stay listed until
 * lateUpdate deletes or pools them. Pooled units remain in the lists too, which is why the queries
 * for units in use filter on enable.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// Every battle unit of one main node: a list per group, the pools units could be reused from, the shared bullet
/// set-up and the unit ids. It ticks all units in four passes each frame and retires the marked ones at its end.
/// </summary>
public sealed class UnitManager
{
    /// <summary>
    /// Indexed by UnitGroup number. Being listed does not mean being in play: a pooled unit keeps
    /// its place here, so its reuse must not add it again or each pass would run it twice.
    /// </summary>
    private readonly ExtendList<Unit>[] _units = new ExtendList<Unit>[UnitGroup.Max];
    public readonly Dictionary<int, UnitStackObject> unitStacks = new();
    /// <summary>
    /// Pools by foe category, then by character. A missing category or character is stored under
    /// empty text in preload and looked up the same way in createFoe, so the two must keep the same
    /// rule.
    /// </summary>
    public readonly Dictionary<string, Dictionary<string, UnitStackObject>> foeStacks = new();
    /// <summary>
    /// Pools by bullet id. Hero and foe bullets have separate pools for the same id, so a bullet
    /// retired on one side is not handed to the other.
    /// </summary>
    public readonly Dictionary<int, UnitStackObject> heroBulletStacks = new();
    public readonly Dictionary<int, UnitStackObject> foeBulletStacks = new();
    public IUnitHost? mainNode;
    public BulletBasicIns? foeBulletBasicData;
    public BulletBasicIns? foeBulletOtherData;
    public BulletBasicIns? heroBulletBasicData;
    public BulletBasicIns? heroBulletOtherData;
    public int unitId;
    public INode? container;

    /// <summary>Multiplies the frame time of the update, mid and late passes; the fixed step is never scaled.</summary>
    public float timeScale = 1;

    /// <summary>False until <see cref="preload"/>: the passes do nothing before.</summary>
    public bool enable;

    public UnitManager()
    {
        UnitIgnoreLayer.IgnoreLayer();
        // Each group gets its list and its pool here, because later code indexes the lists without
        // a null check.
        for (int g = 0; g < UnitGroup.Max; g++)
        {
            _units[g] = new ExtendList<Unit>();
            unitStacks[g] = new UnitStackObject(UnitGroup.StackConfigs.GetValueOrDefault(g));
        }
    }

    public ExtendList<Unit> getUnits(int group) => _units[group];

    public UnitStackObject? getUnitStack(int group) => unitStacks.GetValueOrDefault(group);

    /// <summary>Makes a pool per foe category and character and per bullet id, from the tables.</summary>
    public void preload()
    {
        // A table that is not loaded is passed over, leaving its pools empty; creation then falls
        // back to the group's own pool.
        if (FoeDataHandler.Instance.configRoot is { } foes)
        {
            foreach (UnitStackConfig config in foes.stackConfigs)
            {
                string category = config.className ?? "";
                if (
                    !foeStacks.TryGetValue(
                        category,
                        out Dictionary<string, UnitStackObject>? byCharacter
                    )
                )
                {
                    byCharacter = new Dictionary<string, UnitStackObject>();
                    foeStacks[category] = byCharacter;
                }
                // Assigning by key means that a later row with the same category and character
                // replaces the earlier pool, as does a second preload.
                byCharacter[config.character ?? ""] = new UnitStackObject(config);
            }
        }
        if (BulletDataHandler.Instance.configRoot is { } bullets)
        {
            foreach (KeyValuePair<int, BulletConfig> entry in bullets.configs)
                heroBulletStacks[entry.Key] = new UnitStackObject(
                    new UnitStackConfig(entry.Value.className, null)
                );
            foreach (KeyValuePair<int, BulletConfig> entry in bullets.configs)
                foeBulletStacks[entry.Key] = new UnitStackObject(
                    new UnitStackConfig(entry.Value.className, null)
                );
        }
        // Set last, so the frame passes start only once the pools exist.
        enable = true;
    }

    public void start()
    {
        INode? bulletNode = mainNode?.battleScene?.bulletNode;
        // Each set-up is made only when still null, so a second start keeps the existing ones, and
        // refreshBulletParents later corrects their parent node. The "basic" pair uses the layer
        // of its own side and the "other" pair the layer of the opposite side. The pool dictionary
        // itself is handed over, not a copy made here, so start does not depend on preload having
        // filled it.
        heroBulletBasicData ??= basic(
            "HeroBullet",
            heroBulletStacks,
            UnitLayer.HeroBullet,
            bulletNode
        );
        heroBulletOtherData ??= basic(
            "HeroBullet",
            heroBulletStacks,
            UnitLayer.FoeBullet,
            bulletNode
        );
        foeBulletBasicData ??= basic("FoeBullet", foeBulletStacks, UnitLayer.FoeBullet, bulletNode);
        foeBulletOtherData ??= basic(
            "FoeBullet",
            foeBulletStacks,
            UnitLayer.HeroBullet,
            bulletNode
        );
    }

    private static BulletBasicIns basic(
        string unitType,
        Dictionary<int, UnitStackObject> stacks,
        int layer,
        INode? parent
    ) =>
        new()
        {
            unitType = unitType,
            stackObjects = stacks,
            originLayer = layer,
            parentNode = parent,
        };

    public void stop()
    {
        // Units are deleted before mainNode is cleared, so the manager still has its main node
        // while they go.
        deleteAllUnits();
        mainNode = null;
    }

    /// <summary>
    /// Increments before returning, so the first id after a reset is 1. Ids repeat after
    /// startUnitId or stopUnitId, so they are unique only between two resets.
    /// </summary>
    public int getUnitId() => ++unitId;

    public void startUnitId() => unitId = 0;

    public void stopUnitId() => unitId = 0;

    // Creation.

    public Unit? createUnit(int group, Dictionary<string, object?>? parameters, string? className)
    {
        // With no class name the group's default is used; a group outside ClassNames throws here.
        string name = className ?? UnitGroup.ClassNames[group];
        Unit? unit = Unit.getUnit(mainNode, group, name, parameters);
        // A failed creation is logged and returns null without touching the list, so callers must
        // be ready for null.
        if (unit == null)
        {
            LogUtils.Error("createUnit: no unit class " + name);
            return null;
        }
        _units[group].Add(unit);
        return unit;
    }

    /// <summary>A pooled unit when its pool holds one (it stays in its group's list), else a new one.</summary>
    public Unit? createUnitByStack(
        int group,
        Dictionary<string, object?>? parameters,
        UnitStackObject? pool,
        string? className
    )
    {
        // Without a specific pool the group's general pool is tried, so a foe or bullet with no
        // pool of its own can still reuse a unit from there.
        pool ??= getUnitStack(group);
        if (pool is { stack.Count: > 0 })
        {
            Unit reused = pool.stack[0];
            // The main node is set before pop, so it is already current when the unit restarts
            // with its new parameters. The unit leaves the pool only after pop returns.
            reused.mainNode = mainNode;
            reused.pop(parameters);
            pool.stack.Remove(reused);
            return reused;
        }
        // The caller's class name wins over the one in the pool's configuration; if both are null,
        // createUnit takes the group's default.
        return createUnit(group, parameters, className ?? pool?.config?.className);
    }

    public Unit? createHero(HeroIns ins)
    {
        Dictionary<string, object?> parameters = new() { ["ins"] = ins };
        return createUnit(UnitGroup.Hero, parameters, UnitGroup.ClassNames[UnitGroup.Hero]);
    }

    public Unit? createFoe(FoeIns ins)
    {
        string category = ins.config?.basic.categoryString ?? "";
        string character = ins.config?.basic.characterString ?? "";
        LogUtils.Debug("createFoe.categoryString:" + category + ", character:" + character);
        Dictionary<string, object?> parameters = DataUtils.Instance.popDict();
        parameters["ins"] = ins;
        // Either lookup may miss, giving a null pool. The class name passed below is the group's
        // default, so a new foe gets that class whatever its pool's configuration names.
        UnitStackObject? pool =
            foeStacks.TryGetValue(category, out Dictionary<string, UnitStackObject>? byCharacter)
            && byCharacter.TryGetValue(character, out UnitStackObject? found)
                ? found
                : null;
        return createUnitByStack(
            UnitGroup.Foe,
            parameters,
            pool,
            UnitGroup.ClassNames[UnitGroup.Foe]
        );
    }

    /// <summary>
    /// Points the shared bullet set-up at the running battle scene's bullet layer. The scene is made anew for each
    /// battle, usually after the manager started, so the layer is looked up again whenever bullets are made.
    /// </summary>
    public void refreshBulletParents()
    {
        // Without a running scene the set-ups keep the parent they had.
        if (mainNode?.battleScene?.bulletNode is not { } bulletNode)
            return;
        foreach (
            BulletBasicIns? data in (ReadOnlySpan<BulletBasicIns?>)
                [heroBulletBasicData, heroBulletOtherData, foeBulletBasicData, foeBulletOtherData]
        )
        {
            // A set-up is null until start has run.
            if (data != null)
                data.parentNode = bulletNode;
        }
    }

    public Unit? createHeroBullet(BulletIns ins, Dictionary<string, object?>? parameters)
    {
        refreshBulletParents();
        // Attached before creation, because the bullet receives this record in its parameters and
        // may read the shared set-up as it starts.
        ins.basic = heroBulletBasicData;
        return createBullet(UnitGroup.HeroBullet, heroBulletStacks, ins, parameters);
    }

    public Unit? createFoeBullet(BulletIns ins, Dictionary<string, object?>? parameters)
    {
        refreshBulletParents();
        ins.basic = foeBulletBasicData;
        return createBullet(UnitGroup.FoeBullet, foeBulletStacks, ins, parameters);
    }

    // A bullet id with no pool still makes a bullet of the row's own class.
    private Unit? createBullet(
        int group,
        Dictionary<int, UnitStackObject> stacks,
        BulletIns ins,
        Dictionary<string, object?>? parameters
    )
    {
        parameters ??= DataUtils.Instance.popDict();
        // Writes into the caller's dictionary when one is given, replacing earlier "config" and
        // "instanceData" entries; a caller that shares a dictionary between bullets must allow for
        // that.
        parameters["config"] = ins.config;
        parameters["instanceData"] = ins;
        UnitStackObject? pool = stacks.GetValueOrDefault(ins.config.id);
        // The row's class is passed only when no pool was found; otherwise null lets
        // createUnitByStack take the class from the pool's configuration, which preload filled
        // from the same table.
        return createUnitByStack(
            group,
            parameters,
            pool,
            pool == null ? ins.config.className : null
        );
    }

    public Unit? createRoom() =>
        createUnitByStack(UnitGroup.Room, null, getUnitStack(UnitGroup.Room), null);

    public Unit? createEdge() =>
        createUnitByStack(UnitGroup.Edge, null, getUnitStack(UnitGroup.Edge), null);

    public Unit? createPet(PetIns ins, Dictionary<string, object?>? parameters)
    {
        parameters ??= DataUtils.Instance.popDict();
        parameters["ins"] = ins;
        return createUnit(UnitGroup.Pet, parameters, UnitGroup.ClassNames[UnitGroup.Pet]);
    }

    // Queries.

    public Hero? hero =>
        _units[UnitGroup.Hero].Count > 0 ? _units[UnitGroup.Hero][0] as Hero : null;

    public Unit[] heroes => _units[UnitGroup.Hero].ToArray;

    public Unit[] enemies => _units[UnitGroup.Foe].ToArray;

    public Unit[] heroBullets => _units[UnitGroup.HeroBullet].ToArray;

    public Unit[] enemyBullets => _units[UnitGroup.FoeBullet].ToArray;

    /// <summary>Enabled units of the group in list order; the snapshot is taken when the walk begins.</summary>
    public IEnumerable<Unit> activeUnits(int group)
    {
        Unit[] units = _units[group].ToArray;
        for (int i = 0; i < units.Length; i++)
        {
            if (units[i].enable)
                yield return units[i];
        }
    }

    public IEnumerable<Unit> activeHeros => activeUnits(UnitGroup.Hero);

    public IEnumerable<Unit> activeEnemies => activeUnits(UnitGroup.Foe);

    public IEnumerable<Unit> activeHeroBullets => activeUnits(UnitGroup.HeroBullet);

    public IEnumerable<Unit> activeFoeBullets => activeUnits(UnitGroup.FoeBullet);

    public bool checkActiveEnemy()
    {
        foreach (Unit foe in _units[UnitGroup.Foe].ToArray)
        {
            // A foe whose death is already recorded no longer counts, even while it is still
            // enabled.
            if (foe.enable && !foe.otherData.statDeath)
                return true;
        }
        return false;
    }

    public bool checkActiveExplosionEnemyBullet()
    {
        foreach (Unit unit in _units[UnitGroup.FoeBullet].ToArray)
        {
            if (
                unit.enable
                && unit is Bullet bullet
                && bullet.ins.createBulletType == CreateBulletType.Explosion
            )
                return true;
        }
        return false;
    }

    public int leftActiveEnemyCount(float x, float y) => countEnemies(x, true);

    public int rightActiveEnemyCount(float x, float y) => countEnemies(x, false);

    private int countEnemies(float x, bool left)
    {
        int count = 0;
        foreach (Unit foe in _units[UnitGroup.Foe].ToArray)
        {
            if (!foe.enable || foe.otherData.statDeath)
                continue;
            float fx = foe.footCenter.X;
            // A foe exactly at x counts as right, so the two sides never overlap: with feet at 3,
            // 5 and 8 and x = 5, left gives 1 and right gives 2.
            if (left ? fx < x : fx >= x)
                count++;
        }
        return count;
    }

    // The four passes.

    public void update(float dt)
    {
        // Scaling happens once, here: a frame of 0.02 with a timeScale of 0.5 reaches the units as
        // 0.01.
        if (enable)
            everyUnit<UpdatePass>(dt * timeScale);
    }

    public void midUpdate(float dt)
    {
        if (enable)
            everyUnit<MidPass>(dt * timeScale);
    }

    /// <summary>The late pass of every unit, then the units marked this frame are pooled or destroyed.</summary>
    public void lateUpdate(float dt)
    {
        if (!enable)
            return;
        // Retiring waits until the late pass is over, so a unit marked earlier in the frame still
        // gets its remaining hooks.
        everyUnit<LatePass>(dt * timeScale);
        for (int g = 0; g < UnitGroup.Max; g++)
        {
            Unit[] units = _units[g].ToArray;
            bool deleted = false;
            for (int i = 0; i < units.Length; i++)
            {
                Unit unit = units[i];
                // Deletion wins when a unit is marked for both. A pushed unit keeps its place in
                // the list, while a deleted one is taken out below.
                if (unit.deleteLater)
                {
                    unit.deleteNow();
                    deleted = true;
                }
                else if (unit.pushLater)
                    unit.push(false);
            }
            // One sweep after the loop finds the deleted units by their flag, so deleteNow must
            // leave deleteLater set or they would stay listed and be deleted again.
            if (deleted)
                _units[g].RemoveAll(static u => u.deleteLater);
        }
    }

    public void fixedUpdate(float dt)
    {
        if (enable)
            everyUnit<FixedPass>(dt);
    }

    // Each pass is a type of its own, so that the walk is compiled once for each and calls the unit's hook directly
    // rather than through a delegate, some seven hundred times a frame.

    /// <summary>One pass over every group in order, each over its snapshot, so a unit may add or mark others meanwhile.</summary>
    private void everyUnit<TPass>(float dt)
        where TPass : struct, IUnitPass
    {
        for (int g = 0; g < UnitGroup.Max; g++)
        {
            // The snapshot is taken when the walk reaches the group, so a unit added to a later
            // group still runs in this pass: a hero's new bullet does, since HeroBullet follows
            // Hero. One added to the same or an earlier group waits for the next pass.
            Unit[] units = _units[g].ToArray;
            for (int i = 0; i < units.Length; i++)
                TPass.run(units[i], dt);
        }
    }

    private interface IUnitPass
    {
        static abstract void run(Unit unit, float dt);
    }

    private readonly struct UpdatePass : IUnitPass
    {
        public static void run(Unit unit, float dt) => unit.update(dt);
    }

    private readonly struct MidPass : IUnitPass
    {
        public static void run(Unit unit, float dt) => unit.midUpdate(dt);
    }

    private readonly struct FixedPass : IUnitPass
    {
        public static void run(Unit unit, float dt) => unit.fixedUpdate(dt);
    }

    private readonly struct LatePass : IUnitPass
    {
        public static void run(Unit unit, float dt) => unit.lateUpdate(dt);
    }

    // Bulk operations.

    public void pushUnits(int group)
    {
        foreach (Unit unit in _units[group].ToArray)
        {
            // Units that are not enabled are skipped, so one already pooled is not pushed a second
            // time.
            if (unit.enable)
                unit.push(false);
        }
    }

    public void pushAllUnits()
    {
        // Bulk operations walk the groups backwards, from Pet down to Hero, so bullets are handled
        // before the foes and heroes.
        for (int g = UnitGroup.Max - 1; g >= 0; g--)
            pushUnits(g);
    }

    public void pushAllUnitsWithout(int group)
    {
        for (int g = UnitGroup.Max - 1; g >= 0; g--)
        {
            if (g != group)
                pushUnits(g);
        }
    }

    public void deleteUnits(int group, Unit? keep)
    {
        // Walks a snapshot because the loop removes from the list itself. Deletion is immediate,
        // unlike the marking that lateUpdate acts on, and a null keep spares no unit.
        foreach (Unit unit in _units[group].ToArray)
        {
            if (unit == keep)
                continue;
            unit.deleteNow();
            _units[group].Remove(unit);
        }
    }

    public void deleteAllUnits()
    {
        for (int g = UnitGroup.Max - 1; g >= 0; g--)
            deleteUnits(g, null);
    }

    public void deleteUnitsByDirty(int group, Unit? keep)
    {
        foreach (Unit unit in _units[group].ToArray)
        {
            // Only calls deleteDirty and leaves the list as it is, in contrast to deleteUnits.
            if (unit != keep)
                unit.deleteDirty();
        }
    }

    public void pauseAllUnits()
    {
        for (int g = UnitGroup.Max - 1; g >= 0; g--)
        {
            // Reaches pooled units as well, since there is no check of enable; resumeAllUnits
            // covers the same set.
            foreach (Unit unit in _units[g].ToArray)
                unit.pause();
        }
    }

    public void resumeAllUnits()
    {
        for (int g = UnitGroup.Max - 1; g >= 0; g--)
        {
            foreach (Unit unit in _units[g].ToArray)
                unit.resume();
        }
    }
}
