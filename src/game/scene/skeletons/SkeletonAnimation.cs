using System;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Skeletons;

/// <summary>
/// A skeletal animation that is also a full scene node: it sits right after its parent in the tick list, keeps its
/// children in the order they came, and shows its colour and opacity through the skeleton's tint.
/// </summary>
public partial class SkeletonAnimation : CCNode
{
    private bool _enableSort;

    /// <summary>The engine's skeleton drawer on the same object; it advances, poses and draws the skeleton.</summary>
    public SkeletonRenderer? skeletonRenderer { get; private set; }

    /// <summary>The UI graph that shows this node inside a window, or none.</summary>
    public UIGraph? graph;

    /// <summary>The wrapper that shows this node inside a UI graph, or none.</summary>
    public SaWrapper? wrapper;

    public Skeleton? skeleton => skeletonRenderer?.Skeleton;

    public AnimationState? AnimationState => skeletonRenderer?.State;

    public SkeletonData? skeletonData => skeletonRenderer?.Data;

    /// <summary>Speed factor of the animation.</summary>
    public float timeScale
    {
        get => skeletonRenderer?.TimeScale ?? 1f;
        set
        {
            if (skeletonRenderer != null)
                skeletonRenderer.TimeScale = value;
        }
    }

    /// <summary>On inside windows, so the game's time scale does not slow the animation.</summary>
    public bool unscaledTime
    {
        get => skeletonRenderer?.UseUnscaledTime ?? false;
        set
        {
            if (skeletonRenderer != null)
                skeletonRenderer.UseUnscaledTime = value;
        }
    }

    public bool enableSort
    {
        get => _enableSort;
        set
        {
            _enableSort = value;
            if (sortingGroup != null)
                sortingGroup.Enabled = value;
        }
    }

    protected override void OnCreate()
    {
        skeletonRenderer = GameObject.GetComponent<SkeletonRenderer>()
            ?? GameObject.AddComponent<SkeletonRenderer>();
        // The transform is not read here; the begin phase reads it, also after others have moved it.
        bindTransform();
        render = skeletonRenderer;
    }

    public override void onDestroy()
    {
        stopGraphRequests();
        graph = null;
        unbindTransform();
        render = null;
    }

    /// <summary>
    /// Moves this node's whole segment (itself and the descendants linked behind it) to sit right after the new parent.
    /// </summary>
    public override INode? parent
    {
        get => _parent;
        set
        {
            leaveParent(value);
            movePasses(_parent, value);
            _parent = value;
            parentExist = value != null;
            getSortingList(out INode first, out INode last);
            INode? before = first.prev;
            INode? after = last.next;
            if (before != null)
                before.next = after;
            if (after != null)
                after.prev = before;
            first.prev = null;
            last.next = null;
            if (value == null)
                return;
            INode? n = value.next;
            value.next = first;
            first.prev = value;
            last.next = n;
            if (n != null)
                n.prev = last;
        }
    }

    public override void addSortingList() { }

    public override void removeSortingList() { }

    public override int zOrder
    {
        get => _zOrder;
        set
        {
            _zOrder = value;
            if (renderExist)
                _render!.SortingOrder = value;
        }
    }

    public override int layer
    {
        get => _layer;
        set
        {
            _layer = value;
            GameObject.Layer = value;
            foreach (INode child in _children.Array)
                child.layer = value;
        }
    }

    public override Vector2 xy
    {
        get => _xy;
        set
        {
            _xy = value;
            if (tfExist)
                _tf!.LocalPosition = value;
            onPositionChangedInvoke();
        }
    }

    public override Color color
    {
        get => _color;
        set
        {
            _color = new Color(value.R, value.G, value.B, _color.A);
            // A tint changes the hue, not how faded the node is shown: the cascaded opacity stays.
            _displayColor = new Color(value.R, value.G, value.B, _displayColor.A);
            cascadeColorIfNeeded();
            showColor();
        }
    }

    public override void updateDisplayedColor(Color parentColor)
    {
        base.updateDisplayedColor(parentColor);
        showColor();
    }

    // The skeleton's tint carries the opacity, not the renderer.
    protected override void showDisplayedAlpha()
    {
        Skeleton? s = skeleton;
        if (s != null)
            s.Color = s.Color.WithAlpha(_displayColor.A);
    }

    private void showColor()
    {
        Skeleton? s = skeleton;
        if (renderExist && s != null)
            s.Color = new Color(_displayColor.R, _displayColor.G, _displayColor.B, s.Color.A);
    }

    /// <summary>Children keep the order they were added in, whatever their z.</summary>
    public override void addChild(INode child, string layer, int z, string? name)
    {
        attach(child, layer, z, name);
        _children.Add(child);
        child.onEnter();
        child.onEnterTransitionDidFinish();
    }

    /// <summary>
    /// Releases the node once until it is enabled again: off its parent, no tracks, no listeners, setup pose, full
    /// opacity, visible, and back to its pool bin.
    /// </summary>
    public override void remove()
    {
        if (_removeOver)
            return;
        _removeOver = true;
        leaveTree();
        alpha = 1f;
        visible = true;
        if (renderExist)
            _render!.Visible = true;
        AnimationState? state = AnimationState;
        if (state != null)
        {
            state.ClearTracks();
            state.ClearListeners();
        }
        skeletonRenderer?.SetToSetupPose();
        INodeAction.stopAllActions(this);
        stopGraphRequests();
        // Outside the pool the object stays where it is.
        release(destroyUnpooled: false);
    }

    /// <summary>Sets a clip on a track and shows its pose <paramref name="time"/> seconds in, at once.</summary>
    public TrackEntry? setAnimationForTrack(int trackIndex, string name, bool loop, float time)
    {
        AnimationState? state = AnimationState;
        Skeleton? s = skeleton;
        if (state == null || s == null)
            return null;
        TrackEntry? entry = state.SetAnimation(trackIndex, name, loop);
        if (entry == null)
            return null;
        state.Update(time);
        state.Apply(s);
        s.UpdateWorldTransform();
        return entry;
    }

    /// <summary>The clip's length in seconds, 0 when the skeleton has no such clip.</summary>
    public float setAnimation(string name, bool loop, int trackIndex = 0, float time = 0f) =>
        setAnimationForTrack(trackIndex, name, loop, time)?.Duration ?? 0f;

    public static float SetAnimation(
        SkeletonAnimation? sa,
        string name,
        bool loop,
        int trackIndex,
        float time
    ) => sa == null || sa.IsDestroyed ? 0f : sa.setAnimation(name, loop, trackIndex, time);

    public void clearTrack(int trackIndex) => AnimationState?.ClearTrack(trackIndex);

    public void clearTracks() => AnimationState?.ClearTracks();

    public float getAnimationDuration(string name) => skeletonRenderer?.ClipLength(name) ?? 0f;

    public bool hasAnimation(string name) => skeletonRenderer?.HasClip(name) ?? false;

    /// <summary>Puts an attachment in a slot; none empties it. Never fails.</summary>
    public void setAttachment(string? slotName, string? attachmentName)
    {
        if (slotName == null)
            return;
        try
        {
            skeleton?.SetAttachment(slotName, attachmentName);
        }
        catch (Exception e)
        {
            LogUtils.Debug(e.Message);
        }
    }

    /// <summary>The skeleton's alpha alone; the node's own and shown alpha stay.</summary>
    public void setAlpha(float a)
    {
        Skeleton? s = skeleton;
        if (s != null)
            s.Color = s.Color.WithAlpha(a);
    }

    public Slot? getSlotByName(string name)
    {
        Skeleton? s = skeleton;
        if (s == null)
            return null;
        foreach (Slot slot in s.Slots)
            if (slot.Name == name)
                return slot;
        return null;
    }

    public Slot? getSlotByAttachmentName(string name)
    {
        Skeleton? s = skeleton;
        if (s == null)
            return null;
        foreach (Slot slot in s.Slots)
            if (slot.Attachment?.Name == name)
                return slot;
        return null;
    }

    public Bone? getBoneByName(string name) => skeleton?.FindBone(name);

    public Vector2 getBonePosition(INode targetNode, string boneName) =>
        getBonePosition(targetNode.go, boneName);

    public Vector2 getBonePosition(GameObject target, string boneName) =>
        getBonePosition(target, getBoneByName(boneName));

    /// <summary>The bone's position in the target's local space; a missing bone stands at the skeleton's origin.</summary>
    public Vector2 getBonePosition(GameObject target, Bone? bone)
    {
        Vector2 p = bone?.WorldPosition ?? Vector2.Zero;
        Vector2 w = Transform.TransformPoint(p);
        return target.Transform.InverseTransformPoint(w);
    }

    public Vector2 getBoneWorldScale(string name) =>
        getBoneByName(name)?.WorldScale ?? Vector2.Zero;

    public Vector2 getBoneScale(string name)
    {
        Bone? bone = getBoneByName(name);
        return bone == null ? Vector2.Zero : new Vector2(bone.ScaleX, bone.ScaleY);
    }

    public override void handleScaleChanged() { }

    public override void handleColorChanged() { }
}
