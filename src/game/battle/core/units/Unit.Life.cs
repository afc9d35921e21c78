using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.View;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Render;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

// Creation, taking into use and out of use, the pool, deletion, the tick and pausing.
public partial class Unit
{
    /// <summary>The only way a unit comes into being: made by class name, set up, created and taken into use.</summary>
    public static Unit? getUnit(
        IUnitHost? mainNode,
        int group,
        string className,
        Dictionary<string, object?>? userInfo
    )
    {
        Unit? unit = DataUtils.Instance.getObject<Unit>(className);
        if (unit == null)
            return null;
        unit.group = group;
        unit.initUnit();
        // Set only now, so that the set-up above cannot lean on the main node.
        unit.mainNode = mainNode;
        unit.createNow(userInfo);
        return unit;
    }

    /// <summary>Runs the set-up only.</summary>
    public void create() => initUnit();

    public virtual void initUnit()
    {
        skillManager = new SkillManager(skillConfigPlist) { unit = this };
        initState();
        _currentLayerDirty = true;
        colliderTable = new Dictionary<Fixture, string>();
        appendColliderTable = DataUtils.Instance.popColliderList();
        _delegates0 = new Dictionary<string, Action?>();
        _delegates1 = new Dictionary<string, Action<object?>?>();
        deleteLater = false;
        pushLater = false;
        enterStack = false;
        otherData = new UnitOtherData();
        _unitObjects = new ExtendList<UnitObject>();
    }

    public virtual void createNow(Dictionary<string, object?>? parameters)
    {
        config = parameters;
        prepareCreate();
        createNode();
        createBody();
        createFixture();
        createExtraParts();
    }

    public virtual void prepareCreate()
    {
        prepareUnitIns();
        if (needSkeletonBody)
            skeletonBody = new UnitSkeletonBody
            {
                unit = this,
                ignoreBody = needSkeletonIgnoreBody,
            };
        _unitObjects = new ExtendList<UnitObject>();
    }

    public virtual void prepareUnitIns() { }

    public virtual void createNode()
    {
        createUnitNode();
        addUnitNodeToParent();
        switch (animeType)
        {
            case UnitAnimeType.Sprite:
                createSpriteNode();
                break;
            case UnitAnimeType.Skeleton:
                createSkeletonNode();
                break;
            case UnitAnimeType.SpriteRenderer:
                createSpriteRenderer();
                break;
        }
    }

    public virtual void addUnitNodeToParent()
    {
        if (nodeExist && parentNode is { } p)
            p.addChild(node!);
    }

    public virtual void createUnitNode() =>
        createUnitNode<UnitContactNode>(UnitNode.contactClassName);

    /// <summary>
    /// The node from the pool's template of that name (or a fresh node when no template is registered), named after
    /// the unit's kind, pointing back at this unit and cascading its opacity to its children.
    /// </summary>
    public T? createUnitNode<T>(string templateName)
        where T : UnitNode, new()
    {
        T? made = null;
        RecyclingPool pool = EngineRuntime.Current.Pool;
        if (pool.HasBin(templateName) && pool.Spawn(templateName) is { } spawned)
        {
            spawned.Name = unitType;
            spawned.Transform.LocalRotation = 0;
            made = spawned.GetComponent<T>();
            // A template of another kind goes straight back.
            if (made == null)
                pool.Despawn(spawned);
        }
        made ??= CCNode.node<T>(unitType);
        made.unit = this;
        made.cascadeOpacityEnabled = true;
        node = made;
        nodeExist = true;
        return made;
    }

    public virtual void createSpriteNode() { }

    public virtual void createSkeletonNode() { }

    public virtual void createSpriteRenderer() { }

    public virtual void createFixture() { }

    /// <summary>A new unit ends by being taken into use exactly as a reused one.</summary>
    public virtual void createExtraParts() => pop(config);

    // Taking into use.

    public virtual void pop(Dictionary<string, object?>? parameters)
    {
        config = parameters;
        _currentLayerDirty = true;
        enable = true;
        visible = true;
        pushLater = false;
        clearPauseVotes();
        // A unit handed out again by its pool starts with none of its last life's marks: a death already counted
        // would keep this one from being counted, and a placed start point would leave it where it fell.
        otherData.clear();
        popPrepare();
        popStack();
        popNode();
        if (!enableSync)
            return;
        popBody();
        popFixture();
        popExtraParts();
    }

    public virtual void popPrepare()
    {
        if (unitMgr is { } mgr)
            id = mgr.getUnitId();
    }

    public virtual void popNode() =>
        timeScaleRate1 = new MultiplyObjectByFloat(1, UnitCalculate.Mul);

    public virtual void popBody() { }

    public virtual void popFixture() { }

    public virtual void popExtraParts()
    {
        pushAction = null;
        loaded = true;
        _timeScale = 1;
        updateTimeScale();
        _timeScaleRate = 1;
        updateTimeScale();
        speedRate = new MultiplyObjectByFloat(1, UnitCalculate.Mul);
        startHealth();
        startUnitObjects();
        startMove();
        startSortGroup();
        startShader();
        startState();
    }

    private void startUnitObjects()
    {
        if (unitObjectEnabled)
            return;
        unitObjectEnabled = true;
        foreach (UnitObject obj in _unitObjects.ToArray)
            obj.start();
    }

    private void stopUnitObjects()
    {
        if (!unitObjectEnabled)
            return;
        unitObjectEnabled = false;
        foreach (UnitObject obj in _unitObjects.ToArray)
            obj.stop();
    }

    // No unit class of the game asks for a draw-order group; the order is kept for the one that will.
    private void startSortGroup()
    {
        if (!needSortGroup)
            return;
        sortGroup = sortGroupTarget;
        _sortGroupDirty = true;
    }

    private void stopSortGroup()
    {
        if (!needSortGroup)
            return;
        sortGroup = null;
    }

    public void updateSortGroup(float dt)
    {
        if (!_sortGroupDirty || sortGroup is not INode target)
            return;
        _sortGroupDirty = false;
        target.zOrder = sortGroupSortOrder;
    }

    private void startShader()
    {
        if (string.IsNullOrEmpty(shaderName))
            return;
        shader = Shader.Find(shaderName);
        if (shader != null)
            material = new Material(shader);
    }

    // Taking out of use.

    public virtual void push(bool dispose)
    {
        if (!enable && !dispose)
            return;
        if (nodeExist)
            visible = false;
        if (enable)
        {
            pushExtraParts(dispose);
            pushFixture();
            pushBody();
            pushNode();
        }
        pushStack(dispose);
        pushOver(dispose);
        enable = false;
        clearPauseVotes();
        if (config != null)
        {
            DataUtils.Instance.pushDict(config, true);
            config = null;
        }
    }

    public virtual void pushExtraParts(bool dispose)
    {
        triggerPush();
        skillManager.removeAllSkills(dispose);
        stopHealth();
        stopState();
        stopUnitObjects();
        stopMove();
        destroyAllFixtures(true);
        stopSortGroup();
        loaded = false;
    }

    public virtual void pushFixture() { }

    public virtual void pushBody() { }

    public virtual void pushNode() { }

    public virtual void pushOver(bool dispose) { }

    /// <summary>Runs the one-shot callback of taking the unit out of use.</summary>
    public virtual void triggerPush()
    {
        Action<Unit>? action = pushAction;
        pushAction = null;
        action?.Invoke(this);
    }

    // The pool.

    public void popStack()
    {
        if (!supportStack || enterStack)
            return;
        enterStack = true;
        if (stackObject is { } pool)
            pool.count++;
    }

    public void pushStack(bool dispose)
    {
        if (!supportStack)
            return;
        if (!enterStack)
        {
            // A unit destroyed while it waits idle in its pool leaves the pool too, or the pool would hand it out
            // again, with no node and no body, to the next unit asked for.
            if (dispose)
                stackObject?.stack.Remove(this);
            return;
        }
        if (stackObject is { } pool)
        {
            if (!dispose)
            {
                pool.stack.Add(this);
                pool.count--;
            }
            else if (!pool.stack.Remove(this))
                pool.count--;
        }
        enterStack = false;
    }

    /// <summary>Marks the unit to leave at the end of the frame: back to its pool, or destroyed.</summary>
    public virtual void deleteDirty()
    {
        if (supportStack)
            pushLater = true;
        else
            deleteLater = true;
    }

    // Deletion.

    public virtual void deleteNow()
    {
        deleteExtraParts();
        deleteFixture();
        deleteBody();
        deleteNode();
        mainNode = null;
        deleteLater = true;
        pushLater = true;
        onDeleted();
    }

    public virtual void deleteExtraParts()
    {
        push(true);
        skillManager.stop(true);
    }

    public virtual void deleteFixture() => forceDestroyAllFixtures();

    public virtual void deleteBody()
    {
        if (!bodyExist)
            return;
        _body!.body.DestroyComponent();
        node?.setAttachBody(null);
        body = null;
    }

    public virtual void deleteNode()
    {
        if (node != null)
            node.unit = null;
        nodeExist = false;
        sa = null;
        sr = null;
        if (node != null && needDeleteNode)
            node.removeFromParent();
        node = null;
    }

    /// <summary>
    /// The unit's node was taken down by someone else, with the parent it hung under: the unit lets it go, so that
    /// nothing it does later reaches a node that is gone or already another unit's.
    /// </summary>
    public void nodeReleased(UnitNode released)
    {
        if (!ReferenceEquals(node, released))
            return;
        // The fixtures and the body hang on the node's scene object, which goes back to the pool with it. Left
        // there, the next unit handed that object would be hit through this unit's boxes and would find this body
        // as its own, and lose it the moment this unit is destroyed.
        forceDestroyAllFixtures();
        deleteBody();
        nodeExist = false;
        sa = null;
        sr = null;
        node = null;
    }

    public virtual void onDeleted() { }

    // The tick.

    private bool tickable => !paused && enable && !deleteLater && !pushLater;

    public void update(float dt)
    {
        if (tickable)
            enableUpdate(dt);
    }

    public virtual void enableUpdate(float dt)
    {
        foreach (UnitObject obj in _unitObjects.ToArray)
            obj.update(dt);
        skillManager.update(dt);
        updateState(dt);
    }

    public void fixedUpdate(float dt)
    {
        if (tickable)
            enableFixUpdate(dt);
    }

    public virtual void enableFixUpdate(float dt)
    {
        updateMove(dt);
        skillManager.fixedUpdate(dt);
        fixUpdateState(dt);
    }

    public virtual void midUpdate(float dt) => skillManager.midUpdate(dt);

    public virtual void lateUpdate(float dt)
    {
        if (needSkeletonBody)
            skeletonBody?.update(dt);
        // An order asked for while the frame ran reaches the draw-order group once the frame's moves are done.
        if (needSortGroup)
            updateSortGroup(dt);
        lateUpdateState(dt);
    }

    /// <summary>Empty in the base; the hero starts and stops its own skeleton-part body.</summary>
    public void startSkeletonBody() { }

    public void stopSkeletonBody() { }

    // The state machine.

    public virtual void initState()
    {
        if (needStateMachine)
            stateMachine = new StateMachine { unit = this };
    }

    public virtual void startState() { }

    public virtual void stopState()
    {
        if (needStateMachine)
            stateMachine?.End(true);
    }

    public virtual void updateState(float dt)
    {
        if (needStateMachine)
            stateMachine?.Update(dt);
    }

    public virtual void fixUpdateState(float dt)
    {
        if (needStateMachine)
            stateMachine?.FixUpdate(dt);
    }

    public virtual void lateUpdateState(float dt)
    {
        if (needStateMachine && stateMachine is { paused: false, currentState: not null } machine)
            machine.LateTickCurrentState(dt);
    }

    // Pausing: a vote count.

    public virtual void pause()
    {
        _pauseCount++;
        paused = _pauseCount > 0;
        applyPause();
    }

    public virtual void resume()
    {
        _pauseCount--;
        paused = _pauseCount > 0;
        applyPause();
    }

    private void applyPause()
    {
        if (paused)
            setPause();
        else
            setResume();
    }

    private void clearPauseVotes()
    {
        if (_pauseCount == 0)
            return;
        _pauseCount = 0;
        paused = false;
        setResume();
    }

    public virtual void setPause() { }

    public virtual void setResume() { }
}
