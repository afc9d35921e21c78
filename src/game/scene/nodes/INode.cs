/*
 * Sets the contract through which tree helpers, draw order and ticks handle nodes without knowing
 * their kind. Properties hold the state, change events come in a plain and a node-carrying form,
 * and the handle methods are where a kind reacts to a changed property. Nodes hang together by
 * parent for the tree and by prev and next for the draw order, and the tick passes come in pairs,
 * such as iterateUpdate beside update.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Scene.Nodes;

/// <summary>What every node of the battle tree offers: transform, tree, draw-order list and the four-phase tick.</summary>
public interface INode
{
    GameObject go { get; }
    Transform? tf { get; }
    bool tfExist { get; set; }
    int layer { get; set; }
    /// <summary>
    /// Free for callers; CCParticleSystem drops it in onDisable, so it does not outlast that call
    /// there.
    /// </summary>
    object? userData { get; set; }
    /// <summary>
    /// Null at the root. INodeConvert climbs these links until it meets null, so a loop among them
    /// would never end.
    /// </summary>
    INode? parent { get; set; }
    INode? prev { get; set; }
    INode? next { get; set; }
    bool parentExist { get; set; }
    bool setParentByStayWorldPosition { get; set; }
    /// <summary>
    /// Kept apart from scaleX and scaleY: INodeConvert multiplies each of the three up the tree on
    /// its own.
    /// </summary>
    float scale { get; set; }
    float scaleX { get; set; }
    float scaleY { get; set; }
    float rotation { get; set; }
    float radian { get; set; }
    float alpha { get; set; }
    string? title { get; set; }
    int titleHashCode { get; set; }
    /// <summary>
    /// "0" or an empty string stands for the default sorting layer, as NodeName.sortingLayer maps
    /// it.
    /// </summary>
    string zLayer { get; set; }
    int zOrder { get; set; }
    bool visible { get; set; }
    bool paused { get; set; }
    bool cascadeColorEnabled { get; set; }
    bool cascadeOpacityEnabled { get; set; }
    float x { get; set; }
    float y { get; set; }
    Vector2 xy { get; set; }
    float width { get; set; }
    float height { get; set; }
    Vector2 size { get; set; }
    Vector2 anchorPoint { get; set; }
    Vector2 velocity { get; set; }
    /// <summary>
    /// Null when the node draws nothing itself. It may change during the node's life, as when a
    /// particle node switches effects, so read it afresh instead of keeping it.
    /// </summary>
    Renderer? render { get; set; }
    Color color { get; set; }
    Color displayColor { get; }
    IEnumerable<INode> childrenArray { get; }
    Body? attachBody { get; }
    bool attachBodyExist { get; set; }
    int childrenCount { get; }

    event Action? onPositionChanged;
    event Action? onSizeChanged;
    event Action? onRotationChanged;
    event Action? onScaleChanged;
    /// <summary>
    /// C# cannot overload events by delegate type, so the forms that pass the node need names of
    /// their own.
    /// </summary>
    event Action<INode>? onPositionChanged1;
    event Action<INode>? onSizeChanged1;
    event Action<INode>? onRotationChanged1;
    event Action<INode>? onScaleChanged1;

    /// <summary>
    /// The lambda's shape picks the overload: one without parameters is an Action, one with a
    /// parameter an Action&lt;INode&gt;. Keep the delegate if it must come off later, since a newly
    /// written lambda does not equal the one added.
    /// </summary>
    void onPositionChangedAdd(Action callback);
    void onSizeChangedAdd(Action callback);
    void onRotationChangedAdd(Action callback);
    void onScaleChangedAdd(Action callback);
    void onPositionChangedAdd(Action<INode> callback);
    void onSizeChangedAdd(Action<INode> callback);
    void onRotationChangedAdd(Action<INode> callback);
    void onScaleChangedAdd(Action<INode> callback);
    void onPositionChangedRemove(Action callback);
    void onSizeChangedRemove(Action callback);
    void onRotationChangedRemove(Action callback);
    void onScaleChangedRemove(Action callback);
    void onPositionChangedRemove(Action<INode> callback);
    void onSizeChangedRemove(Action<INode> callback);
    void onRotationChangedRemove(Action<INode> callback);
    void onScaleChangedRemove(Action<INode> callback);
    /// <summary>
    /// Outside its declaring type an event can only be added to or removed from, so these calls let
    /// other code raise it.
    /// </summary>
    void onPositionChangedInvoke();
    void onSizeChangedInvoke();
    void onRotationChangedInvoke();
    void onScaleChangedInvoke();

    void initialize();
    void onEnable();
    void onDisable();
    void onDestroy();
    void cascadeOpacityIfNeeded();
    void updateDisplayedOpacity(float parentOpacity);
    void cascadeColorIfNeeded();
    void updateDisplayedColor(Color parentColor);
    /// <summary>
    /// May be called with nothing to show: CCParticleSystem calls this and handleVisibleChanged
    /// even after its effect has been taken away.
    /// </summary>
    void handleZLayerChanged();
    void handleVisibleChanged();
    void handleContentSizeChanged();
    void handleColorChanged();
    void handleAnchorPointChanged();
    void handleScaleChanged();

    /// <summary>
    /// In these overloads a string before the number is the sorting layer and one after it is the
    /// name, so swapping the two arguments still compiles but means something else.
    /// </summary>
    void addChild(INode child);
    void addChild(INode child, int z);
    void addChild(INode child, string layer, int z);
    void addChild(INode child, int z, string? name);
    void addChild(INode child, string layer, int z, string? name);
    void remove();
    void removeFromParent();
    void removeFromParentAndCleanup(bool cleanup);
    void removeChild(INode? child);
    void removeChild(INode? child, bool cleanup);
    void removeChildByName(string name);
    void removeChildByName(string name, bool cleanup);
    void removeAllChildren();
    void removeAllChildrenWithCleanup(bool cleanup);
    void detachChild(INode child, bool doCleanup);
    void cleanup();
    INode? getChildByName(string name, INode root);
    INode? getChildByHash(int nameHashCode, INode root);
    INode? getChild(string name, bool isRecursive);
    INode? getChild(int nameHashCode, bool isRecursive);
    Vector2 convertToNodeSpace(float x, float y);
    Vector2 convertToNodeSpace(Vector2 point);
    Vector2 convertToWorldSpace(float x, float y);
    Vector2 convertToWorldSpace(Vector2 point);
    Vector2 transformPoint(Vector2 pt, INode targetNode);

    void addSortingList();
    void removeSortingList();
    void getSortingList(out INode first, out INode last);
    /// <summary>
    /// The counter is shared along the draw order: a node takes one number for each renderer it
    /// orders and leaves the next free one for whoever follows.
    /// </summary>
    void updateSortingList(ref int sortingOrder);

    void onEnter();
    void onEnterTransitionDidFinish();
    void onExitTransitionDidStart();
    void onExit();

    void iterateBeginUpdate(float dt);
    void iterateUpdate(float dt);
    void iterateMidUpdate(float dt);
    void iterateFixedUpdate(float dt);
    void iterateLateUpdate(float dt);
    void iterateActualUpdate(float dt);
    /// <summary>
    /// NodeTickTable looks for overrides of beginUpdate, update, midUpdate and fixedUpdate taking
    /// one float, so a changed parameter list must be matched there. lateUpdate and actualUpdate
    /// are not in that table.
    /// </summary>
    void beginUpdate(float dt);
    void update(float dt);
    void midUpdate(float dt);
    void fixedUpdate(float dt);
    void lateUpdate(float dt);
    void actualUpdate(float dt);
}
