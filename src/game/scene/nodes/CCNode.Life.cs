/*
 * Runs a node's life from creation to destruction and passes state down the tree. The component
 * hooks call initialize, onEnable, onDisable and onDestroy, which subclasses reach mostly by
 * overriding the virtual ones. Position, scale and rotation are held in fields beside the
 * transform, and readTransform brings the two together; it does nothing until bindTransform has
 * set the transform. Visibility, colour, opacity, enter and exit start at one node and recurse
 * into its children. The iterate methods are what the tick list calls to reach the virtual pass of
 * each phase.
 */
using System;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Objects;
using Zenthra.Foundation.Render;

namespace Zenthra.Scene.Nodes;

public partial class CCNode
{
    /// <summary>
    /// Each change has a plain event and one that also hands over the node. Enabling and disabling
    /// both empty them, so a subscription lasts only while the node stays enabled and has to be
    /// made again after a return from the pool.
    /// </summary>
    public event Action? onPositionChanged;
    public event Action? onSizeChanged;
    public event Action? onRotationChanged;
    public event Action? onScaleChanged;
    public event Action<INode>? onPositionChanged1;
    public event Action<INode>? onSizeChanged1;
    public event Action<INode>? onRotationChanged1;
    public event Action<INode>? onScaleChanged1;

    public void onPositionChangedAdd(Action callback) => onPositionChanged += callback;

    public void onSizeChangedAdd(Action callback) => onSizeChanged += callback;

    public void onRotationChangedAdd(Action callback) => onRotationChanged += callback;

    public void onScaleChangedAdd(Action callback) => onScaleChanged += callback;

    public void onPositionChangedAdd(Action<INode> callback) => onPositionChanged1 += callback;

    public void onSizeChangedAdd(Action<INode> callback) => onSizeChanged1 += callback;

    public void onRotationChangedAdd(Action<INode> callback) => onRotationChanged1 += callback;

    public void onScaleChangedAdd(Action<INode> callback) => onScaleChanged1 += callback;

    public void onPositionChangedRemove(Action callback) => onPositionChanged -= callback;

    public void onSizeChangedRemove(Action callback) => onSizeChanged -= callback;

    public void onRotationChangedRemove(Action callback) => onRotationChanged -= callback;

    public void onScaleChangedRemove(Action callback) => onScaleChanged -= callback;

    public void onPositionChangedRemove(Action<INode> callback) => onPositionChanged1 -= callback;

    public void onSizeChangedRemove(Action<INode> callback) => onSizeChanged1 -= callback;

    public void onRotationChangedRemove(Action<INode> callback) => onRotationChanged1 -= callback;

    public void onScaleChangedRemove(Action<INode> callback) => onScaleChanged1 -= callback;

    /// <summary>
    /// Plain subscribers run before those that receive the node. An exception from the first group
    /// keeps the second from being called.
    /// </summary>
    public void onPositionChangedInvoke()
    {
        onPositionChanged?.Invoke();
        onPositionChanged1?.Invoke(this);
    }

    public void onSizeChangedInvoke()
    {
        onSizeChanged?.Invoke();
        onSizeChanged1?.Invoke(this);
    }

    public void onRotationChangedInvoke()
    {
        onRotationChanged?.Invoke();
        onRotationChanged1?.Invoke(this);
    }

    public void onScaleChangedInvoke()
    {
        onScaleChanged?.Invoke();
        onScaleChanged1?.Invoke(this);
    }

    /// <summary>Drops every subscriber of the eight change events.</summary>
    public void clearEvent()
    {
        onPositionChanged = null;
        onSizeChanged = null;
        onRotationChanged = null;
        onScaleChanged = null;
        onPositionChanged1 = null;
        onSizeChanged1 = null;
        onRotationChanged1 = null;
        onScaleChanged1 = null;
    }

    protected override void OnCreate() => initialize();

    protected override void OnEnable() => onEnable();

    protected override void OnDisable() => onDisable();

    protected override void OnDestroy() => onDestroy();

    // The child list is the node's own: a clone starts with none of the template's children.
    protected override Component CloneComponent()
    {
        var copy = (CCNode)base.CloneComponent();
        copy._children = new ExtendList<INode>();
        copy._parent = null;
        copy.parentExist = false;
        copy.prev = null;
        copy.next = null;
        // Without a transform the clone ignores readTransform until initialize binds its own.
        copy._tf = null;
        copy.tfExist = false;
        copy.render = null;
        copy._shaderObject = null;
        copy.clearEvent();
        // A queued flag carried over as true would make queueRead return early, and the clone
        // would never enter the read list.
        copy.forgetQueues();
        return copy;
    }

    /// <summary>
    /// The order matters: readTransform returns at once while no transform is bound, leaving the
    /// fields unread.
    /// </summary>
    public void initialize()
    {
        bindTransform();
        readTransform();
        _shaderObject = new CCNodeShaderObject(defaultShaderName);
    }

    /// <summary>Takes the scene object's transform as the node's and hears of the writes others make to it.</summary>
    protected void bindTransform()
    {
        // Set before watchTransform, which dereferences it to claim the watcher place and queues a
        // first read.
        _tf = Transform;
        tfExist = true;
        watchTransform();
    }

    /// <summary>Lets go of the transform.</summary>
    protected void unbindTransform()
    {
        // Runs while the transform is still held, because the watcher place is found through it
        // and given up only if this node has it.
        unwatchTransform();
        _tf = null;
        tfExist = false;
    }

    public virtual void onEnable()
    {
        clearEvent();
        setParentByStayWorldPosition = false;
        // remove() returns at once while this flag is set, so a reused node could not be released
        // again without the reset.
        _removeOver = false;
        userData = null;
        readTransform();
    }

    public virtual void onDisable()
    {
        userData = null;
        setParentByStayWorldPosition = false;
        clearEvent();
    }

    public virtual void onDestroy()
    {
        _shaderObject?.stop();
        // With tfExist false afterwards, later calls to readTransform and release return early.
        unbindTransform();
        render = null;
    }

    /// <summary>Takes position, scale and rotation back from the transform, which animations and physics may move.</summary>
    protected void readTransform()
    {
        if (!tfExist)
            return;
        // Local position (12, 5) with a pivot offset of (2, 5) gives (10, 0). The fields are
        // written directly, so no change event is raised. readsBackAsHeld compares these same four
        // values to skip needless reads; change both together.
        _xy = _tf!.LocalPosition - _pivotOffset;
        _scaleX = _tf.LocalScale.X;
        _scaleY = _tf.LocalScale.Y;
        _rotation = TransformGetter.getRotation(_tf);
    }

    public void cascadeOpacityIfNeeded()
    {
        if (!_cascadeOpacityEnabled)
            return;
        // A missing parent, or one that does not cascade, counts as fully opaque.
        float parentOpacity =
            parentExist && _parent!.cascadeOpacityEnabled ? _parent.displayColor.A : 1f;
        updateDisplayedOpacity(parentOpacity);
    }

    public virtual void updateDisplayedOpacity(float parentOpacity)
    {
        // Starts from the node's own colour, not the last displayed one, so repeated calls do not
        // compound. Own alpha 0.5 under a parent at 0.5 shows 0.25, and the children are then
        // given 0.25.
        _displayColor = _displayColor.WithAlpha(_color.A * parentOpacity);
        foreach (INode child in _children.Array)
            child.updateDisplayedOpacity(_displayColor.A);
        showDisplayedAlpha();
    }

    public void cascadeColorIfNeeded()
    {
        if (!_cascadeColorEnabled)
            return;
        Color parentColor =
            parentExist && _parent!.cascadeColorEnabled ? _parent.displayColor : Color.White;
        updateDisplayedColor(parentColor);
    }

    public virtual void updateDisplayedColor(Color parentColor)
    {
        // Red 0.8 under a parent's 0.5 shows 0.4. Alpha is kept as it was, since
        // updateDisplayedOpacity works it out separately.
        _displayColor = new Color(
            _color.R * parentColor.R,
            _color.G * parentColor.G,
            _color.B * parentColor.B,
            _displayColor.A
        );
        foreach (INode child in _children.Array)
            child.updateDisplayedColor(_displayColor);
    }

    public virtual void handleScaleChanged() { }

    public virtual void handleZLayerChanged() { }

    /// <summary>A renderer shows only while this node and every ancestor are visible.</summary>
    public virtual void handleVisibleChanged()
    {
        if (renderExist)
            _render!.Visible = visibleInTree();
        // Children check their own ancestors again, so one hidden by its own flag stays hidden
        // when this node is shown.
        foreach (INode child in _children.Array)
            child.handleVisibleChanged();
    }

    protected bool visibleInTree()
    {
        for (INode? n = this; n != null; n = n.parent)
            if (!n.visible)
                return false;
        return true;
    }

    public virtual void handleContentSizeChanged() { }

    public virtual void handleColorChanged() { }

    public virtual void handleAnchorPointChanged() { }

    public virtual void onEnter()
    {
        // addChild calls this after attach. A child parented with its world position kept may have
        // got a new local transform, so the fields are read back before the children enter.
        if (setParentByStayWorldPosition)
            readTransform();
        foreach (INode child in _children.Array)
            child.onEnter();
    }

    public virtual void onEnterTransitionDidFinish()
    {
        foreach (INode child in _children.Array)
            child.onEnterTransitionDidFinish();
    }

    /// <summary>
    /// Detaching calls this and then onExit while the parent link is still set, so overrides can
    /// still reach the parent.
    /// </summary>
    public virtual void onExitTransitionDidStart()
    {
        foreach (INode child in _children.Array)
            child.onExitTransitionDidStart();
    }

    public virtual void onExit()
    {
        foreach (INode child in _children.Array)
            child.onExit();
    }

    /// <summary>
    /// For a CCNode root, tickList and fixedTickList make the update, mid and fixed walks only when
    /// a node below it has a pass of its own.
    /// </summary>
    public void iterateBeginUpdate(float dt) => beginUpdate(dt);

    public void iterateUpdate(float dt) => update(dt);

    public void iterateMidUpdate(float dt) => midUpdate(dt);

    public void iterateFixedUpdate(float dt) => fixedUpdate(dt);

    public void iterateLateUpdate(float dt) => lateUpdate(dt);

    public void iterateActualUpdate(float dt) => actualUpdate(dt);

    public virtual void beginUpdate(float dt) => readTransform();

    public virtual void update(float dt) { }

    public virtual void midUpdate(float dt) { }

    public virtual void fixedUpdate(float dt)
    {
        // Without an attached body the dirty flag stays set, so the velocity waits and is handed
        // over once a body exists.
        if (!_velocityDirty || !attachBodyExist)
            return;
        _velocityDirty = false;
        System.Numerics.Vector2 direction = _velocity;
        // The velocity is held in the parent's space, so the parent's transform turns it before
        // the body gets it. With no parent transform it goes over unchanged.
        if (parentExist && _parent!.tfExist)
            direction = _parent.tf!.TransformDirection(direction);
        _attachBody!.Velocity = direction;
    }

    // Nodes are thousands, and few have a late pass: only the kinds that override this one forward the
    // component's late hook to it (LateFromHook), so the frame's late walk passes over every other node.
    public virtual void lateUpdate(float dt) { }

    /// <summary>The component's late hook, for a kind of node that has a late pass of its own.</summary>
    protected void LateFromHook() => lateUpdate(Time.DeltaTime);

    /// <summary>
    /// Not virtual, and tickList makes no walk for it, so code put here would not run during a
    /// tick.
    /// </summary>
    public void actualUpdate(float dt) { }
}
