/*
 * Checks a unit's life from creation to deletion or return to a pool, through the real UnitManager
 * and a TestHost. The manager's passes are called by hand in frame order (update, fixedUpdate,
 * midUpdate, lateUpdate), because deferred removal and draw order take effect in the late pass.
 * ProbeUnit.calls shows which hooks ran, while nodes, ids and pool counts show what is left
 * behind. An engine is made before any unit, as the units' nodes and bodies live in it. Small
 * private unit classes cover behaviour that needs an override, and PooledFoe sets up the pooling
 * cases.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class UnitLifeTests
{
    [Fact]
    public void ANewUnitIsInUseVisibleWithTheNextIdAndRunning()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        // The counter holds the last id given, so 41 here makes the new unit 42.
        host.unitMgr.unitId = 41;
        ProbeUnit unit = UnitFixture.probe(host);

        Assert.True(unit.enable);
        Assert.True(unit.visible);
        Assert.True(unit.node!.visible);
        Assert.Equal(42, unit.id);
        Assert.True(unit.loaded);
        Assert.Equal(1f, unit.actualTimeScale);
        Assert.Equal(0, unit.skillManager.numberOfRunningSkills);
        Assert.Same(host.battleScene!.container, unit.node.parent);
        Assert.Same(unit, unit.node.unit);
        Assert.Same(unit, host.unitMgr.getUnits(UnitGroup.Hero)[0]);
    }

    // A node hung under another unit's node goes when that one does; its own unit must let go of it, or the
    // next unit given the node from the pool is hidden and re-layered by the first.
    [Fact]
    public void AUnitWhoseNodeWentWithItsParentLetsItGo()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // Node pooling is needed here: without it the hanging unit's node would not come back as
        // the node of a later unit.
        Zenthra.Battle.Hosting.BattleNodePools.register(engine.Pool);
        TestHost host = new();
        ProbeUnit holder = UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit hanging = UnitFixture.probe(host, UnitGroup.Foe);
        // Gives the object a box before it is recycled, so the later check for leftover boxes has
        // something to find.
        hanging.createFixture(new CircleCollider2DShape(1f), "body");
        UnitNode node = hanging.node!;
        holder.node!.addChild(node);

        // Only the holder is deleted, but its node takes the child node along. The hanging unit
        // itself is not deleted, yet must no longer refer to that node.
        holder.deleteNow();
        Assert.False(hanging.nodeExist);
        Assert.Null(hanging.node);
        // The holder's node went back last, so it comes out first; the hanging one is next.
        UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit next = UnitFixture.probe(host, UnitGroup.Foe);
        Assert.Same(node, next.node);
        // The object comes without the first unit's boxes, and its body is the new unit's alone.
        List<Fixture> boxes = new();
        next.sceneObject!.GetComponents(boxes);
        // Destroyed boxes may still be listed by GetComponents, so only live ones count as left
        // over.
        Assert.DoesNotContain(boxes, static f => !f.IsDestroyed);
        // The first unit is deleted after its old object has a new owner; the new owner's body
        // must survive that.
        hanging.deleteNow();
        Assert.True(Component.IsAlive(next.body!.body));

        // From here the first unit changes its visibility and layer with no node of its own. Had
        // it kept the old one, the node would end up on the Foe layer rather than on next's
        // originLayer, which ProbeUnit sets to ControlBody.
        hanging.visible = false;
        hanging.visible = true;
        hanging.currentLayer = Zenthra.Foundation.Defines.UnitLayer.Foe;
        next.visible = false;
        hanging.visible = false;
        Assert.Same(next, node.unit);
        Assert.False(node.visible);
        next.visible = true;
        Assert.True(node.visible);
        Assert.Equal(next.originLayer, node.layer);
    }

    [Fact]
    public void AUnitMarkedMidFrameGetsItsMidAndLatePassesAndIsGoneNextFrame()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host, UnitGroup.Foe);
        UnitManager mgr = host.unitMgr;

        mgr.update(0.1f);
        // Only marks the unit. The mark already keeps it out of fixedUpdate, so "fixed" is missing
        // from the calls, while the mid and late hooks still run before it is removed.
        mgr.deleteUnitsByDirty(UnitGroup.Foe, null);
        mgr.fixedUpdate(0.02f);
        mgr.midUpdate(0.1f);
        mgr.lateUpdate(0.1f);

        Assert.Equal(["update", "mid", "late"], unit.calls);
        Assert.Empty(mgr.getUnits(UnitGroup.Foe));
        Assert.Null(unit.node);
        Assert.Null(unit.mainNode);
        // Both marks stay set after removal; they are not reset on the way out.
        Assert.True(unit.deleteLater && unit.pushLater);
    }

    [Fact]
    public void PushOnADisabledUnitDoesNothingUnlessDisposing()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(
            host,
            UnitGroup.Foe,
            new Dictionary<string, object?> { ["a"] = 1 }
        );

        // The first push disables the unit and drops its config. The second finds it disabled and
        // returns early, so the new config survives until push(true), which clears it regardless.
        unit.push(false);
        Assert.False(unit.enable);
        Assert.Null(unit.config);

        unit.config = new Dictionary<string, object?>();
        unit.push(false);
        Assert.NotNull(unit.config);
        unit.push(true);
        Assert.Null(unit.config);
    }

    [Fact]
    public void PauseIsAVoteCountThatIsNotClamped()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);

        // Two pauses and one resume leave a count of 1, so the unit is still paused. Two more
        // resumes take it to 0 and then -1, and the next pause only brings it back to 0, which is
        // not paused.
        unit.pause();
        unit.pause();
        unit.resume();
        Assert.True(unit.paused);
        unit.resume();
        unit.resume();
        Assert.Equal(-1, unit.pauseCount);
        unit.pause();
        Assert.False(unit.paused);

        // Raises the count to 1, so that the push has a pause to undo: it resets the count to 0
        // and calls setResume.
        unit.pause();
        unit.calls.Clear();
        unit.push(false);
        Assert.Equal(0, unit.pauseCount);
        Assert.Contains("setResume", unit.calls);
    }

    [Fact]
    public void APausedUnitIsSkippedByUpdateAndFixedButNotByMidAndLate()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        host.unitMgr.pauseAllUnits();
        // Pausing itself logs "setPause", which would otherwise precede the entries compared
        // below.
        unit.calls.Clear();

        host.unitMgr.update(0.1f);
        host.unitMgr.fixedUpdate(0.02f);
        host.unitMgr.midUpdate(0.1f);
        host.unitMgr.lateUpdate(0.1f);

        Assert.Equal(["mid", "late"], unit.calls);
    }

    [Fact]
    public void APoolingClassReusesTheOldestIdleUnitWithAFreshIdAndCountsUse()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        UnitManager mgr = host.unitMgr;
        ProbeUnit first = PooledFoe(mgr, out UnitStackObject pool);
        Assert.Equal(1, pool.count);

        // Marks the unit for return. It stays in use until lateUpdate, which disables it, lowers
        // the pool's count to 0 and puts it on the stack.
        first.deleteDirty();
        Assert.True(first.pushLater);
        mgr.lateUpdate(0.1f);
        Assert.False(first.enable);
        Assert.Equal(0, pool.count);
        Assert.Same(first, Assert.Single(pool.stack));

        int oldId = first.id;
        // The idle unit comes back under a new id, so an id remembered from its earlier use no
        // longer matches. The group still lists it once, not once per use.
        Unit again = mgr.createUnitByStack(UnitGroup.Foe, null, pool, null)!;
        Assert.Same(first, again);
        Assert.True(again.enable);
        Assert.Equal(oldId + 1, again.id);
        Assert.Empty(pool.stack);
        Assert.Equal(1, pool.count);
        Assert.Single(mgr.getUnits(UnitGroup.Foe));
    }

    [Fact]
    public void AnIdleUnitDestroyedInItsPoolIsNeverHandedOutAgain()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        UnitManager mgr = host.unitMgr;
        ProbeUnit first = PooledFoe(mgr, out UnitStackObject pool);
        first.deleteDirty();
        mgr.lateUpdate(0.1f);
        Assert.Same(first, Assert.Single(pool.stack));

        // The battle ends: every unit of the group goes, the idle one too.
        mgr.deleteUnits(UnitGroup.Foe, null);
        Assert.Empty(pool.stack);
        Assert.Equal(0, pool.count);
        Unit next = mgr.createUnitByStack(UnitGroup.Foe, null, pool, null)!;
        Assert.NotSame(first, next);
        Assert.True(next.nodeExist);
    }

    [Fact]
    public void DamageRaisesTheCarrierAndThenItsSourceOnce()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit hero = UnitFixture.probe(host);
        // Built by hand rather than by the manager, so create() has to be called explicitly.
        CarrierUnit bullet = new() { source = hero };
        bullet.create();
        List<string> order = new();
        bullet.hurtUnitEventAdd(_ => order.Add("bullet"));
        hero.hurtUnitEventAdd(_ => order.Add("hero"));
        UnitHurtParameters parameters = new(-1);

        // Raises the bullet's event and then the event of its source, the hero. The hero is its
        // own source, so its damage adds one entry and not two, giving three in all.
        bullet.damage(parameters);
        hero.damage(parameters);

        Assert.Equal(["bullet", "hero", "hero"], order);
    }

    private sealed class CarrierUnit : Unit
    {
        public Unit? source;

        /// <summary>
        /// Falls back to the unit itself, so a carrier without a source still has a source unit.
        /// </summary>
        public override Unit sourceUnit => source ?? this;
    }

    [Fact]
    public void AnInactiveUnitCannotMixAHurt()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        Assert.True(unit.canMixHurt());
        // The mark alone is enough: no late pass runs before the second check.
        unit.deleteDirty();
        Assert.False(unit.canMixHurt());
    }

    [Fact]
    public void AttachmentsStartWithTheUnitAndATicksCooldownComesBack()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        UnitDelayObject cooldown = unit.addUnitObject(new UnitDelayObject { delay = 0.5f });

        Assert.True(cooldown.isEffect);
        cooldown.resetDelay();
        // Four ticks of 0.1 add up to 0.4, short of the 0.5 delay, so the cooldown is still
        // running; the fifth completes it. Before resetDelay it counted as ready.
        for (int i = 0; i < 4; i++)
            unit.update(0.1f);
        Assert.False(cooldown.isEffect);
        unit.update(0.1f);
        Assert.True(cooldown.isEffect);
        // The first removal reports that the object was attached, and a repeat returns false
        // instead of throwing.
        Assert.True(unit.removeUnitObject(cooldown));
        Assert.False(unit.removeUnitObject(cooldown));
    }

    [Fact]
    public void MethodsByNameTakeNoneOrOneArgument()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        NamedUnit unit = new();
        unit.create();

        Assert.True(unit.invokeMethod("ping", null));
        Assert.True(unit.invokeMethod("take", ["x"]));
        // The method exists, but two arguments are refused before anything runs, which is why
        // calls holds only one "take" entry.
        Assert.False(unit.invokeMethod("take", ["x", "y"]));
        Assert.False(unit.invokeMethod("missing", null));
        Assert.Equal(["ping", "take:x"], unit.calls);
    }

    private sealed class NamedUnit : Unit
    {
        public readonly List<string> calls = new();

        public void ping() => calls.Add("ping");

        public void take(string what) => calls.Add("take:" + what);
    }

    private sealed class IgnoringBoxesUnit : Unit
    {
        public override bool needSkeletonIgnoreBody => true;
    }

    [Fact]
    public void AUnitThatIgnoresPlainBoxesStillGetsItsSkeletonBody()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // UnitFixture registers only ProbeUnit, so the manager could not make this class by name
        // without a factory of its own.
        DataUtils.register(nameof(IgnoringBoxesUnit), () => new IgnoringBoxesUnit());
        TestHost host = new();
        Unit melee = host.unitMgr.createUnit(
            UnitGroup.HeroBullet,
            null,
            nameof(IgnoringBoxesUnit)
        )!;
        Assert.NotNull(melee.skeletonBody);
        // For contrast, a ProbeUnit does not override the flag and has no skeleton body.
        Assert.Null(UnitFixture.probe(host).skeletonBody);
    }

    private sealed class OrderedUnit : Unit
    {
        public override bool needSortGroup => true;

        /// <summary>
        /// Must differ from the initial zOrder of 0, or the test could not tell when the value is
        /// applied.
        /// </summary>
        public override int sortGroupSortOrder => 7;
    }

    [Fact]
    public void ADrawOrderAskedForReachesTheNodeInTheLatePass()
    {
        using EngineRuntime engine = UnitFixture.engine();
        DataUtils.register(nameof(OrderedUnit), () => new OrderedUnit());
        TestHost host = new();
        Unit unit = host.unitMgr.createUnit(UnitGroup.Foe, null, nameof(OrderedUnit))!;
        // The node itself serves as the sort group. It is attached at creation, but the order of 7
        // is copied to zOrder only in the late pass, and push lets go of the group again.
        Assert.Same(unit.node, unit.sortGroup);
        Assert.Equal(0, unit.zOrder);

        host.unitMgr.lateUpdate(0.1f);
        Assert.Equal(7, unit.zOrder);
        unit.push(false);
        Assert.Null(unit.sortGroup);
    }

    [Fact]
    public void AUnitNodeComesFromItsPooledTemplateAndGoesBackOnDeletion()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // The bin is found by the template's name, so the name has to equal
        // UnitNode.contactClassName for unit nodes to be drawn from it.
        GameObject template = new(UnitNode.contactClassName);
        template.AddComponent<UnitContactNode>();
        engine.Pool.AddBin(template);
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);

        Assert.Equal(1, engine.Pool.LiveCount(UnitNode.contactClassName));
        // The object now carries the unit's type as its name, yet the pool still counts it under
        // the template's name. Deletion moves it from live to spare instead of destroying it.
        Assert.Equal("Probe", unit.node!.GameObject.Name);
        host.unitMgr.deleteUnits(UnitGroup.Hero, null);
        Assert.Equal(0, engine.Pool.LiveCount(UnitNode.contactClassName));
        Assert.Equal(1, engine.Pool.SpareCount(UnitNode.contactClassName));
    }

    // A foe from a pool of its own class, which the unit finds as its group's pool.
    private static ProbeUnit PooledFoe(UnitManager mgr, out UnitStackObject pool)
    {
        pool = new(new UnitStackConfig(nameof(ProbeUnit), null));
        // Without this entry the unit could not find its pool when it is deleted.
        mgr.unitStacks[UnitGroup.Foe] = pool;
        ProbeUnit unit = (ProbeUnit)mgr.createUnitByStack(UnitGroup.Foe, null, pool, null)!;
        // The factory leaves pooled false, so the unit does not support pooling while it is being
        // created. Once the flag is on, popStack is called by hand, and the pool then counts 1
        // unit in use.
        unit.pooled = true;
        unit.popStack();
        return unit;
    }
}
