using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>An object that holds children, controllers and transitions, built from a layout.</summary>
public partial class UIComponent : UIObject
{
    private readonly List<UIObject> children = new();
    private readonly List<UIController> controllers = new();
    private readonly List<UITransition> transitions = new();
    private bool boundsDirty;
    private UIObject? mask;

    // How many of the children are groups: most components have none, and the bounds pass then need not look.
    private int groupChildren;

    // How many of the children have a sorting order: most components have none, and a child added to a layer of
    // hundreds of floating numbers then goes where it is asked without a look at the others.
    private int sortedChildren;

    /// <summary>A component with an opaque body is hit anywhere in its box, not only on its children.</summary>
    public bool Opaque { get; set; } = true;

    /// <summary>Children are cut at the component's box.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>A look drawn under the children (a theme panel or an image).</summary>
    public UIPicture? Background { get; set; }

    /// <summary>The scrolling of a list or a scrolling component, or null.</summary>
    public UIScrollPane? ScrollPane { get; private set; }

    public int NumChildren => children.Count;

    public IReadOnlyList<UIObject> Children => children;

    public IReadOnlyList<UIController> Controllers => controllers;

    public IReadOnlyList<UITransition> Transitions => transitions;

    /// <summary>A child whose shape limits what the others draw and where they are hit.</summary>
    public UIObject? Mask
    {
        get => mask;
        set => mask = value;
    }

    /// <summary>The mask cuts a hole instead of a window.</summary>
    public bool ReversedMask { get; set; }

    /// <summary>Where children start in the component's space: minus the scroll position.</summary>
    /// <remarks>The children's kept global matrices count on a change of it calling <see cref="UIObject.TransformChanged"/>.</remarks>
    public virtual SKPoint ChildrenOffset =>
        ScrollPane == null ? SKPoint.Empty : new SKPoint(-ScrollPane.PosX, -ScrollPane.PosY);

    public UIScrollPane EnableScrolling(UIScrollDirection direction)
    {
        ScrollPane ??= new UIScrollPane(this);
        TransformChanged();
        ScrollPane.Direction = direction;
        ClipChildren = true;
        return ScrollPane;
    }

    public UIObject AddChild(UIObject child) => AddChildAt(child, children.Count);

    /// <summary>Adds a child at an index (clamped), moving it from any other parent.</summary>
    public UIObject AddChildAt(UIObject child, int index)
    {
        if (IsDisposed || child.IsDisposed || child == this)
            return child;
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        child.Parent?.RemoveChild(child);
        index = Math.Clamp(index, 0, children.Count);
        if (child.SortingOrder != 0 || sortedChildren > 0)
            index = SortedIndex(child, index);
        children.Insert(index, child);
        if (child is UIGroup)
            groupChildren++;
        if (child.SortingOrder != 0)
            sortedChildren++;
        child.Parent = this;
        child.ApplyAnchor(Width, Height);
        // The top of a tree off the stage holds its sleeping transitions; they may be seen from now on.
        child.WakeTransitions();
        SetBoundsDirty();
        ChildrenChanged();
        if (OnStage)
            child.NotifyAddedToStage();
        return child;
    }

    /// <summary>Takes a child out without freeing it; removed-from-stage fires first.</summary>
    public UIObject? RemoveChild(UIObject child, bool dispose = false)
    {
        int index = children.IndexOfReference(child);
        if (index < 0)
            return null;
        return RemoveChildAt(index, dispose);
    }

    public UIObject? RemoveChildAt(int index, bool dispose = false)
    {
        if (index < 0 || index >= children.Count)
            return null;
        UIObject child = children[index];
        WakeTransitionsUnder(child);
        bool wasOnStage = OnStage;
        if (wasOnStage)
            child.NotifyRemovedFromStage();
        // A handler above may have moved the child already.
        index = children.IndexOfReference(child);
        if (index >= 0)
        {
            children.RemoveAt(index);
            if (child is UIGroup)
                groupChildren--;
            if (child.SortingOrder != 0)
                sortedChildren--;
        }
        child.Parent = null;
        if (mask == child)
            mask = null;
        SetBoundsDirty();
        ChildrenChanged();
        if (dispose)
            child.Dispose();
        return child;
    }

    // A transition asleep under an object above may belong to the child taken away, which may be seen where it goes
    // next: those are woken. The walk up finds none at all in the common case.
    private void WakeTransitionsUnder(UIObject child)
    {
        for (UIObject? above = this; above != null; above = above.Parent)
        {
            List<UITransition>? sleeping = above.parkedTransitions;
            if (sleeping == null || sleeping.Count == 0)
                continue;
            for (int i = sleeping.Count - 1; i >= 0; i--)
            {
                if (i >= sleeping.Count)
                    continue;
                UITransition t = sleeping[i];
                for (UIObject? o = t.Owner; o != null && o != above; o = o.Parent)
                {
                    if (o == child)
                    {
                        t.Wake();
                        break;
                    }
                }
            }
        }
    }

    public void RemoveChildren(bool dispose = false)
    {
        for (int i = children.Count - 1; i >= 0; i--)
            RemoveChildAt(i, dispose);
    }

    public UIObject? GetChildAt(int index) =>
        index >= 0 && index < children.Count ? children[index] : null;

    public int GetChildIndex(UIObject child) => children.IndexOfReference(child);

    public void SetChildIndex(UIObject child, int index)
    {
        int old = children.IndexOfReference(child);
        if (old < 0)
            return;
        children.RemoveAt(old);
        index = Math.Clamp(index, 0, children.Count);
        // The others, without the child itself.
        if (sortedChildren - (child.SortingOrder != 0 ? 1 : 0) > 0)
            index = SortedIndex(child, index);
        children.Insert(index, child);
    }

    /// <summary>The first child with this name, or null.</summary>
    public UIObject? GetChild(string name)
    {
        foreach (UIObject child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>A descendant by a dotted path of names ("adapterNode.mainNode.okBtn"), or null.</summary>
    public UIObject? GetChildByPath(string path)
    {
        UIComponent current = this;
        int start = 0;
        while (true)
        {
            int dot = path.IndexOf('.', start);
            string part = dot < 0 ? path[start..] : path[start..dot];
            UIObject? found = current.GetChild(part);
            if (found == null || dot < 0)
                return found;
            if (found is not UIComponent next)
                return null;
            current = next;
            start = dot + 1;
        }
    }

    public UIController? GetController(string name)
    {
        foreach (UIController c in controllers)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }

    public UIController? GetControllerAt(int index) =>
        index >= 0 && index < controllers.Count ? controllers[index] : null;

    public void AddController(UIController controller)
    {
        controller.Owner = this;
        controllers.Add(controller);
    }

    public UITransition? GetTransition(string name)
    {
        foreach (UITransition t in transitions)
        {
            if (t.Name == name)
                return t;
        }
        return null;
    }

    public UITransition? GetTransitionAt(int index) =>
        index >= 0 && index < transitions.Count ? transitions[index] : null;

    public void AddTransition(UITransition transition) => transitions.Add(transition);

    internal void ControllerChanged(UIController controller)
    {
        foreach (UIObject child in children)
            child.ApplyController(controller);
        ApplyController(controller);
    }

    private bool updatingBounds;

    // This component or one below it waits for its layout. Set on the way up from a dirty component, so the layout
    // pass, which runs every frame over the whole stage, walks only the branches where something changed.
    private bool layoutPending;

    internal bool LayoutPending => layoutPending;

    internal void SetBoundsDirty()
    {
        if (updatingBounds)
            return;
        boundsDirty = true;
        MarkLayoutPending();
    }

    // Children that are components waiting for their layout: the layout pass looks at the children only when one is.
    // A layer of floating numbers has hundreds of children, each moved every frame, which marks the layer's bounds
    // but never a number's own layout.
    private int pendingChildren;

    private void MarkLayoutPending()
    {
        for (UIComponent? c = this; c != null && !c.layoutPending; c = c.Parent)
            c.SetLayoutPending(true);
    }

    private void SetLayoutPending(bool pending)
    {
        layoutPending = pending;
        if (Parent != null)
            Parent.pendingChildren += pending ? 1 : -1;
    }

    /// <summary>Keeps the parents' counts of waiting children as a child moves.</summary>
    internal static void ParentChanged(UIObject child, UIComponent? from, UIComponent? to)
    {
        if (child is UIComponent { layoutPending: true })
        {
            if (from != null)
                from.pendingChildren--;
            if (to != null)
                to.pendingChildren++;
        }
    }

    /// <summary>A child changed its size or visibility: a list re-lays itself.</summary>
    internal virtual void ChildLayoutChanged(UIObject child) => SetBoundsDirty();

    /// <summary>A child was added or removed.</summary>
    protected virtual void ChildrenChanged() { }

    internal void ChildSortingOrderChanged(UIObject child, int oldOrder)
    {
        int old = children.IndexOfReference(child);
        if (old < 0)
            return;
        sortedChildren += (child.SortingOrder != 0 ? 1 : 0) - (oldOrder != 0 ? 1 : 0);
        children.RemoveAt(old);
        children.Insert(SortedIndex(child, children.Count), child);
    }

    // Children with a sorting order stay above those without, lower orders first.
    private int SortedIndex(UIObject child, int wanted)
    {
        int order = child.SortingOrder;
        int first = 0;
        while (first < children.Count && children[first].SortingOrder <= order)
            first++;
        int low = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SortingOrder < order)
                low = i + 1;
        }
        // A child of an order moved among others that have none (an index set on it) can stand above one of a
        // higher order; the two bounds then cross, and the child goes between them instead of failing the call.
        return low <= first ? Math.Clamp(wanted, low, first) : Math.Clamp(wanted, first, low);
    }

    protected override void HandleSizeChanged(float oldWidth, float oldHeight)
    {
        foreach (UIObject child in children)
            child.ApplyAnchor(Width, Height);
        ScrollPane?.OnOwnerSizeChanged();
    }

    /// <summary>Runs the layout that waits for a change (groups, lists, scroll bounds).</summary>
    public virtual void EnsureLayout()
    {
        if (!layoutPending)
            return;
        // Cleared first: a change made while the branch is laid out marks it again for the next pass.
        SetLayoutPending(false);
        bool done = false;
        try
        {
            if (boundsDirty)
            {
                boundsDirty = false;
                updatingBounds = true;
                UpdateBounds();
                updatingBounds = false;
            }
            if (pendingChildren > 0)
            {
                foreach (UIObject child in children)
                {
                    if (child is UIComponent { layoutPending: true } component)
                        component.EnsureLayout();
                }
            }
            done = true;
        }
        finally
        {
            // A layout that threw is tried again on the next pass, as before.
            if (!done)
            {
                updatingBounds = false;
                MarkLayoutPending();
            }
        }
    }

    /// <summary>Lays out groups and measures the content for scrolling.</summary>
    protected virtual void UpdateBounds()
    {
        if (groupChildren > 0)
        {
            foreach (UIObject child in children)
            {
                if (child is UIGroup g)
                    g.EnsureLayout();
            }
        }
        if (ScrollPane == null)
            return;
        float right = 0f;
        float bottom = 0f;
        foreach (UIObject child in children)
        {
            if (!child.EffectiveVisible || child is UIGroup)
                continue;
            right = MathF.Max(right, child.MinX + child.Width);
            bottom = MathF.Max(bottom, child.MinY + child.Height);
        }
        ScrollPane.SetContentSize(right, bottom);
    }

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        EnsureLayout();
        Background?.Draw(canvas, new SKRect(0, 0, Width, Height), alpha, isGrayed, PictureState);
        bool clip = ClipChildren || mask != null;
        if (clip)
        {
            canvas.Save();
            if (ClipChildren)
                canvas.ClipRect(new SKRect(0, 0, Width, Height));
            if (mask != null)
                ClipToMask(canvas);
        }
        SKPoint offset = ChildrenOffset;
        bool shifted = offset.X != 0f || offset.Y != 0f;
        if (shifted)
        {
            canvas.Save();
            canvas.Translate(offset.X, offset.Y);
        }
        int kept = clip || shifted ? 0 : DrawBackdrop(canvas, alpha, isGrayed);
        for (int i = kept; i < children.Count; i++)
        {
            UIObject child = children[i];
            if (child != mask)
                child.Draw(canvas, alpha, isGrayed);
        }
        if (shifted)
            canvas.Restore();
        if (clip)
            canvas.Restore();
        DrawOverlay(canvas, alpha, isGrayed);
    }

    /// <summary>What a kind draws above its children (a button's shine, a frame's corners).</summary>
    protected virtual void DrawOverlay(SKCanvas canvas, float alpha, bool isGrayed) { }

    /// <summary>A look the background keeps whatever happens (a gallery shows a pressed button this way).</summary>
    public UIPictureState BackgroundState { get; set; }

    /// <summary>The state a background picture is drawn in (a button's pressed look).</summary>
    protected virtual UIPictureState PictureState => BackgroundState;

    private void ClipToMask(SKCanvas canvas)
    {
        using SKPath path = MaskPath();
        canvas.ClipPath(
            path,
            ReversedMask ? SKClipOperation.Difference : SKClipOperation.Intersect,
            true
        );
    }

    private SKPath MaskPath()
    {
        using var builder = new SKPathBuilder();
        UIObject m = mask!;
        SKRect box = new(0, 0, m.Width, m.Height);
        if (m is UIGraph { Shape: UIGraphShape.Ellipse })
            builder.AddOval(box, SKPathDirection.Clockwise);
        else if (m is UIGraph { CornerRadius: > 0f } rounded)
            builder.AddRoundRect(
                box,
                rounded.CornerRadius,
                rounded.CornerRadius,
                SKPathDirection.Clockwise
            );
        else
            builder.AddRect(box, SKPathDirection.Clockwise);
        SKPath path = builder.Detach();
        path.Transform(m.LocalMatrix);
        return path;
    }

    protected override UIObject? HitTestLocal(SKPoint local)
    {
        EnsureLayout();
        if (ClipChildren && !ContainsLocal(local))
            return null;
        if (mask != null && !MaskAllows(local))
            return null;
        SKPoint offset = ChildrenOffset;
        SKPoint inner = new(local.X - offset.X, local.Y - offset.Y);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            UIObject child = children[i];
            if (child == mask || child is UIGroup)
                continue;
            UIObject? hit = child.HitTest(inner);
            if (hit != null)
                return hit;
        }
        return Opaque && ContainsLocal(local) ? this : null;
    }

    private bool MaskAllows(SKPoint local)
    {
        using SKPath path = MaskPath();
        bool inside = path.Contains(local.X, local.Y);
        return ReversedMask ? !inside : inside;
    }

    // The children as they are when the walk starts, as a handler may add or remove some; the copy is a rented
    // buffer, as floating numbers come and go on the stage many times a second.
    internal void NotifyChildrenAdded() => NotifyChildren(added: true);

    internal void NotifyChildrenRemoved() => NotifyChildren(added: false);

    private void NotifyChildren(bool added)
    {
        int count = children.Count;
        if (count == 0)
            return;
        UIObject[] now = System.Buffers.ArrayPool<UIObject>.Shared.Rent(count);
        children.CopyTo(now);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (added)
                    now[i].NotifyAddedToStage();
                else
                    now[i].NotifyRemovedFromStage();
            }
        }
        finally
        {
            System.Array.Clear(now, 0, count);
            System.Buffers.ArrayPool<UIObject>.Shared.Return(now);
        }
    }

    protected override void DisposeContent()
    {
        DropBackdrop();
        foreach (UITransition t in transitions)
            t.Stop();
        for (int i = children.Count - 1; i >= 0; i--)
        {
            UIObject child = children[i];
            children.RemoveAt(i);
            if (child is UIGroup)
                groupChildren--;
            if (child.SortingOrder != 0)
                sortedChildren--;
            child.Parent = null;
            child.Dispose();
        }
    }

    /// <summary>Binds the generated fields; runs after the children are built.</summary>
    protected internal virtual void Bind() { }

    /// <summary>The hand-written set-up, after the children are built and bound.</summary>
    protected internal virtual void OnConstruct() { }

    /// <summary>The kind's own set-up from its layout (a button finds its title, a list its item).</summary>
    protected internal virtual void SetupKind(LayoutNode layout) { }
}
