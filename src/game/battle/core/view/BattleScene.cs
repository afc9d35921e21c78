/*
 * Builds the battle's node tree and passes the engine's frame hooks on to it. OnCreate registers
 * the draw layers, nests shakeContainer and container, fills container with the layers from
 * background to UI, and then calls onEnter. After that Update, LateUpdate and FixedUpdate start
 * the walks over the nodes, and the scene's own phase methods raise their event before calling the
 * base method. Code that is not a node can join a phase by adding a handler to that event.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Scene;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// The root of everything a battle draws. It builds its containers and layers once and drives the battle's frame:
/// each frame it walks its node chain through the update phases, each physics step through the fixed phase, and it
/// raises a phase event of its own before any other node's call in that phase.
/// </summary>
public class BattleScene : CCNode, IUnitLayers
{
    public const string sceneObjectName = "BattleScene";
    /// <summary>
    /// Serves both as the pool bin's name and as the name of newly made layer nodes.
    /// </summary>
    private const string pooledNodeName = "Node";

    /// <summary>
    /// This and the other containers are null until OnCreate has assigned them, despite their
    /// non-nullable types.
    /// </summary>
    public CCNode shakeContainer { get; private set; } = null!;
    public CCNode container { get; private set; } = null!;
    public CCNode bgNode { get; private set; } = null!;
    public CCNode bgEffectNode { get; private set; } = null!;
    public CCNode downEffectNode { get; private set; } = null!;
    public CCNode foeNode { get; private set; } = null!;
    public CCNode heroNode { get; private set; } = null!;
    public CCNode bulletNode { get; private set; } = null!;
    public CCNode effectNode { get; private set; } = null!;
    public CCNode fgNode { get; private set; } = null!;
    public CCNode uiNode { get; private set; } = null!;

    /// <summary>The battle's named draw layers, back to front: backgrounds behind units, effects and UI in front.</summary>
    public static readonly string[] sortingLayerNames =
    [
        "Background",
        "BackgroundEffect",
        "Ground",
        "GroundEffect",
        "Unit",
        "UnitMiddleEffect",
        "UnitEffect",
        "Bullet",
        "Hero",
        "Foreground",
        "ForegroundEffect",
        Zenthra.Engine.Drawing.SortingLayers.DefaultName,
    ];

    /// <summary>
    /// Handlers run in the order they were added. One added or removed while the event is being
    /// raised takes effect from the next raise, because the running call keeps its own delegate
    /// list.
    /// </summary>
    public event Action<float>? updateEvent;
    public event Action<float>? midUpdateEvent;
    public event Action<float>? fixedUpdateEvent;
    public event Action<float>? lateUpdateEvent;

    /// <summary>
    /// Adding the same handler twice makes it run twice per phase, and each remove call takes off
    /// one of them. Removal needs an equal delegate, so a lambda must be kept by whoever adds it.
    /// </summary>
    public void updateEventAdd(Action<float> handler) => updateEvent += handler;

    public void updateEventRemove(Action<float> handler) => updateEvent -= handler;

    public void midUpdateEventAdd(Action<float> handler) => midUpdateEvent += handler;

    public void midUpdateEventRemove(Action<float> handler) => midUpdateEvent -= handler;

    public void fixedUpdateEventAdd(Action<float> handler) => fixedUpdateEvent += handler;

    public void fixedUpdateEventRemove(Action<float> handler) => fixedUpdateEvent -= handler;

    public void lateUpdateEventAdd(Action<float> handler) => lateUpdateEvent += handler;

    public void lateUpdateEventRemove(Action<float> handler) => lateUpdateEvent -= handler;

    /// <summary>A scene object named "BattleScene" carrying a freshly built scene.</summary>
    public static BattleScene create() => node<BattleScene>(sceneObjectName);

    protected override void OnCreate()
    {
        base.OnCreate();
        Zenthra.Engine.Drawing.SortingLayers layers = EngineRuntime.Current.SortingLayers;
        // The layer list belongs to the engine runtime and can outlast one scene, so it is set
        // only when missing. Only the first name is tested: if "Background" is registered, the
        // rest is taken as registered too.
        if (!layers.Contains(sortingLayerNames[0]))
            layers.Set(sortingLayerNames);
        // Sits between the scene and all the layers, so moving it moves the whole picture while
        // the scene node itself stays put. It is the one container that gets no design size.
        shakeContainer = layer(this, 1, "ShakeContainter", sized: false);
        container = layer(shakeContainer, 1, "Containter", sized: true);
        // The z values rise from 2 to 10 in drawing order, from background to UI; a new layer
        // needs a value that fits its place in that order.
        bgNode = layer(container, 2, "BgNode", sized: true);
        bgEffectNode = layer(container, 3, "BgEffectNode", sized: true);
        downEffectNode = layer(container, 4, "DownEffectNode", sized: true);
        foeNode = layer(container, 5, "FoeNode", sized: true);
        heroNode = layer(container, 6, "HeroNode", sized: true);
        bulletNode = layer(container, 7, "BulletNode", sized: true);
        effectNode = layer(container, 8, "EffectNode", sized: true);
        fgNode = layer(container, 9, "FgNode", sized: true);
        uiNode = layer(container, 10, "UINode", sized: true);
        // Called last, so that whatever runs on entering finds every container in place.
        onEnter();
    }

    private static new CCNode layer(CCNode parent, int z, string title, bool sized)
    {
        // Reuses a pooled node when the bin exists and yields one; otherwise, also when the bin
        // gives null, a new node is made.
        CCNode made = (
            EngineRuntime.Current.Pool.HasBin(pooledNodeName) ? node(pooledNodeName) : null
        ) ?? node<CCNode>(pooledNodeName);
        // The child takes over its parent's zLayer, so siblings here differ only by z.
        parent.addChild(made, parent.zLayer, z, title);
        if (sized)
            made.size = BattleUtils.Instance.designSize;
        return made;
    }

    /// <summary>
    /// Engine hook, once per frame. It starts the walk at this node, which is why the scene's own
    /// update and event come first.
    /// </summary>
    protected override void Update() => tickList(this, Time.DeltaTime);

    protected override void FixedUpdate() => fixedTickList(this, Time.FixedDeltaTime);

    public override void update(float dt)
    {
        // Raised ahead of base.update, so handlers act before the base class does its part of the
        // phase.
        updateEvent?.Invoke(dt);
        base.update(dt);
    }

    public override void midUpdate(float dt)
    {
        midUpdateEvent?.Invoke(dt);
        base.midUpdate(dt);
    }

    protected override void LateUpdate() => LateFromHook();

    public override void lateUpdate(float dt)
    {
        // The z-order refresh precedes the handlers and base.lateUpdate, so positions they change
        // come too late for this pass.
        BattleUtils.Instance.refreshZorder(false, this);
        lateUpdateEvent?.Invoke(dt);
        base.lateUpdate(dt);
    }

    public override void fixedUpdate(float dt)
    {
        fixedUpdateEvent?.Invoke(dt);
        base.fixedUpdate(dt);
    }

    public override void onDestroy()
    {
        // Counterpart of the onEnter call in OnCreate, made before the base class tears the node
        // down.
        onExit();
        base.onDestroy();
    }
}
