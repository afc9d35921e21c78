/*
 * Tests of the battle's unit manager, driven through a TestHost: counting foes by side, deleting a
 * group, passing the ticks on and giving bullets a parent node. The engine runtime is opened first
 * in each test and disposed at its end. Units come from UnitFixture.probe, and the manager's
 * methods are called directly instead of running frames. What the manager did is read from its
 * lists, from the units' own state or from the calls a probe hears.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Foundation.Defines;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class UnitManagerTests
{
    [Fact]
    public void EnemyCountsSplitAtXAndSkipCountedDeaths()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit left = UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit at = UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit dead = UnitFixture.probe(host, UnitGroup.Foe);
        left.xy = new Vector2(-1, 0);
        at.xy = new Vector2(2, 0);
        dead.xy = new Vector2(5, 0);
        // This foe stays active and listed; only the death flag keeps it out of the counts below.
        dead.otherData.statDeath = true;

        // With the split at x = 2, the foe at -1 is the one on the left. The foe exactly on the
        // line counts as right, and the dead one at 5 is skipped, so each side gives 1.
        Assert.Equal(1, host.unitMgr.leftActiveEnemyCount(2, 0));
        Assert.Equal(1, host.unitMgr.rightActiveEnemyCount(2, 0));
        Assert.True(host.unitMgr.checkActiveEnemy());
        at.push(false);
        left.push(false);
        // The two living foes are pushed, so the one still active is dead and does not count here.
        // The lists differ from the check: enemies keeps all 3, pushed ones included, and
        // activeEnemies keeps the dead one.
        Assert.False(host.unitMgr.checkActiveEnemy());
        Assert.Equal(3, host.unitMgr.enemies.Length);
        Assert.Single(host.unitMgr.activeEnemies);
    }

    [Fact]
    public void DeletingAGroupCanSpareOneUnit()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit keep = UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit other = UnitFixture.probe(host, UnitGroup.Foe);
        // The spared unit stays in the list. The other is marked and loses its node during the
        // call, so anyone still holding it must expect a null node.
        host.unitMgr.deleteUnits(UnitGroup.Foe, keep);
        Assert.Same(keep, Assert.Single(host.unitMgr.enemies));
        Assert.True(other.deleteLater);
        Assert.Null(other.node);
    }

    [Fact]
    public void TheManagersTimeScaleSparesTheFixedStep()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        unit.velocity = new Vector2(1, 0);
        host.unitMgr.timeScale = 0.5f;
        host.unitMgr.fixedUpdate(0.02f);
        // 1 * 0.02 gives 0.02; had the manager's 0.5 been applied, the unit would stand at 0.01.
        Assert.Equal(0.02f, unit.xy.X, 6);
    }

    // Every pass goes over the groups in order, each group over the members it had when its turn came: a unit that
    // joins a later group meanwhile is reached in the same pass, one that joins the group being walked in the next.
    [Fact]
    public void EachPassWalksTheGroupsInOrderOverWhatEachHeldWhenItsTurnCame()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        var order = new List<string>();
        ProbeUnit foe = UnitFixture.probe(host, UnitGroup.Foe);
        ProbeUnit hero = UnitFixture.probe(host, UnitGroup.Hero);
        ProbeUnit? joinedLater = null;
        ProbeUnit? joinedSame = null;
        hero.heard = call =>
        {
            // The foe was created first, yet the hero is heard first: the order of groups decides,
            // not the order of creation.
            order.Add("hero " + call);
            if (call == "update" && joinedLater == null)
            {
                // This foe joins while the heroes are walked, before the foes' turn, so it already
                // hears this update. The null check keeps it to one newcomer.
                joinedLater = UnitFixture.probe(host, UnitGroup.Foe);
                joinedLater.heard = c => order.Add("later " + c);
            }
        };
        foe.heard = call =>
        {
            order.Add("foe " + call);
            if (call == "fixed" && joinedSame == null)
            {
                // This foe joins while its own group is walked, so it misses this fixed pass and
                // is first heard in mid.
                joinedSame = UnitFixture.probe(host, UnitGroup.Foe);
                joinedSame.heard = c => order.Add("same " + c);
            }
        };

        host.unitMgr.update(0.1f);
        host.unitMgr.fixedUpdate(0.1f);
        host.unitMgr.midUpdate(0.1f);
        host.unitMgr.lateUpdate(0.1f);

        Assert.Equal(
            [
                "hero update",
                "foe update",
                "later update",
                "hero fixed",
                "foe fixed",
                "later fixed",
                "hero mid",
                "foe mid",
                "later mid",
                "same mid",
                "hero late",
                "foe late",
                "later late",
                "same late",
            ],
            order
        );
    }

    [Fact]
    public void NothingTicksBeforeTheTablesAreLoaded()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        host.unitMgr.enable = false;
        host.unitMgr.update(0.1f);
        host.unitMgr.lateUpdate(0.1f);
        Assert.DoesNotContain(unit.calls, c => c is "update" or "late");
    }

    [Fact]
    public void BulletsFollowTheBulletLayerOfTheBattleSceneOfTheDay()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // Without a battle scene, start must still build the bullet data, leaving the parent null.
        TestHost host = new() { battleScene = null };
        host.unitMgr.start();
        Assert.Null(host.unitMgr.heroBulletBasicData!.parentNode);
        Assert.Equal(UnitLayer.HeroBullet, host.unitMgr.heroBulletBasicData.originLayer);
        Assert.Equal(UnitLayer.HeroBullet, host.unitMgr.foeBulletOtherData!.originLayer);

        TestLayers first = new();
        host.battleScene = first;
        // A change of scene reaches the bullet data through this call, so it follows each change.
        host.unitMgr.refreshBulletParents();
        Assert.Same(first.bulletNode, host.unitMgr.foeBulletBasicData!.parentNode);
        TestLayers second = new();
        host.battleScene = second;
        host.unitMgr.refreshBulletParents();
        Assert.Same(second.bulletNode, host.unitMgr.heroBulletBasicData.parentNode);
    }
}
