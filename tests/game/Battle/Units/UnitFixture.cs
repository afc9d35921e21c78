/*
 * Supplies what the unit tests need in place of a real battle: an engine, a host with plain layer
 * nodes, and a unit that records its hooks. A test calls UnitFixture.engine() first and keeps the
 * runtime for its duration, then builds a TestHost and asks probe() for units. Those units are
 * created by the host's own UnitManager, so they pass through its groups and update passes, and
 * the test reads the outcome from ProbeUnit.calls.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.Units;

/// <summary>The battle scene's layers, as plain nodes.</summary>
internal sealed class TestLayers : IUnitLayers
{
    public CCNode shakeContainer { get; } = CCNode.node<CCNode>("shakeContainer");
    public CCNode container { get; } = CCNode.node<CCNode>("container");
    public CCNode bgNode { get; } = CCNode.node<CCNode>("bgNode");
    public CCNode bgEffectNode { get; } = CCNode.node<CCNode>("bgEffectNode");
    public CCNode downEffectNode { get; } = CCNode.node<CCNode>("downEffectNode");
    public CCNode foeNode { get; } = CCNode.node<CCNode>("foeNode");
    public CCNode heroNode { get; } = CCNode.node<CCNode>("heroNode");
    public CCNode bulletNode { get; } = CCNode.node<CCNode>("bulletNode");
    public CCNode effectNode { get; } = CCNode.node<CCNode>("effectNode");
    public CCNode fgNode { get; } = CCNode.node<CCNode>("fgNode");
    public CCNode uiNode { get; } = CCNode.node<CCNode>("uiNode");
}

/// <summary>A main node with only what units ask of it.</summary>
internal sealed class TestHost : IUnitHost
{
    /// <summary>
    /// battleScene has to be set before its container is handed to the manager, since that
    /// container becomes the parent of new units' nodes.
    /// </summary>
    public TestHost()
    {
        unitMgr = new UnitManager { mainNode = this };
        battleScene = new TestLayers();
        unitMgr.container = battleScene.container;
        unitMgr.enable = true;
    }

    public UnitManager unitMgr { get; }
    /// <summary>
    /// Null here, as with battleObject and noticeCenter, so units under test run with no battle
    /// data or notifications.
    /// </summary>
    public EducationData? mainData => null;
    public IUnitLayers? battleScene { get; set; }
    public BattleObject? battleObject => null;
    public NotificationCenter? noticeCenter => null;
    public Fixture? cameraBound;

    public void setCameraBound(Fixture? bound) => cameraBound = bound;

    public float viewZoom { get; set; } = 1f;

    public float viewGroundY { get; set; }
}

/// <summary>A base unit that records its hooks.</summary>
public class ProbeUnit : Unit
{
    public readonly List<string> calls = new();
    /// <summary>
    /// A writable field behind originLayer, as kind is for unitType, so a test can vary either
    /// without another subclass.
    /// </summary>
    public int originLayerValue = Zenthra.Foundation.Defines.UnitLayer.ControlBody;
    public string kind = "Probe";
    /// <summary>
    /// False when the factory makes the unit, so a test that wants pooling has to set it after
    /// creation.
    /// </summary>
    public bool pooled;

    public override int originLayer => originLayerValue;
    public override string unitType => kind;
    public override bool supportStack => pooled;

    /// <summary>Hears each hook as it is recorded, in the order the units' hooks run.</summary>
    public System.Action<string>? heard;

    /// <summary>
    /// The entry is added before heard is invoked, so a listener that inspects calls already finds
    /// it there.
    /// </summary>
    private void record(string call)
    {
        calls.Add(call);
        heard?.Invoke(call);
    }

    /// <summary>
    /// Recorded before the base runs, so the entry precedes whatever the base update sets off.
    /// </summary>
    public override void enableUpdate(float dt)
    {
        record("update");
        base.enableUpdate(dt);
    }

    public override void enableFixUpdate(float dt)
    {
        record("fixed");
        base.enableFixUpdate(dt);
    }

    public override void midUpdate(float dt)
    {
        record("mid");
        base.midUpdate(dt);
    }

    public override void lateUpdate(float dt)
    {
        record("late");
        base.lateUpdate(dt);
    }

    /// <summary>
    /// Writes to calls directly, as do setResume and the two contact methods, so heard is not told
    /// of these.
    /// </summary>
    public override void setPause() => calls.Add("setPause");

    public override void setResume() => calls.Add("setResume");

    public void beginContactWithProbe(Contact2D contact) =>
        calls.Add("begin:" + contact.otherColliderName);

    public void endContactWithProbe(Contact2D contact) =>
        calls.Add("end:" + contact.otherColliderName);
}

internal static class UnitFixture
{
    /// <summary>
    /// Runs once, before the first use of this class, so the factory is registered by the time
    /// probe() asks for the unit by name.
    /// </summary>
    static UnitFixture()
    {
        DataUtils.register(nameof(ProbeUnit), () => new ProbeUnit());
    }

    /// <summary>
    /// Fixes the seed for repeatable runs and makes the runtime current. The caller owns it and
    /// disposes it, which the tests do with a using declaration.
    /// </summary>
    public static EngineRuntime engine()
    {
        EngineRuntime runtime = new(new EngineOptions { Seed = 1 });
        runtime.MakeCurrent();
        return runtime;
    }

    /// <summary>
    /// Goes through createUnit instead of the constructor, so the unit gets a node and a place in
    /// its group. Each call makes a separate unit.
    /// </summary>
    public static ProbeUnit probe(
        TestHost host,
        int group = UnitGroup.Hero,
        Dictionary<string, object?>? parameters = null
    ) => (ProbeUnit)host.unitMgr.createUnit(group, parameters, nameof(ProbeUnit))!;
}
