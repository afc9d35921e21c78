using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>Anything on the UI stage: a box with a transform, visibility, touch flags and events.</summary>
public partial class UIObject
{
    private float x;
    private float y;
    private float width;
    private float height;
    private float scaleX = 1f;
    private float scaleY = 1f;
    private float rotation;
    private float skewX;
    private float skewY;
    private float pivotX;
    private float pivotY;
    private bool pivotAsAnchor;
    private bool visible = true;
    private bool touchable = true;
    private bool grayed;
    private bool enabled = true;
    private int sortingOrder;
    private UIGroup? group;
    internal List<UIGear>? gears;
    internal bool internalVisible = true;

    // Quiet transitions below that sleep while this object hides them; woken when it shows or joins a parent.
    internal List<UITransition>? parkedTransitions;
    private bool applyingAnchor;

    /// <summary>Name in its parent's layout; children are found and bound by it.</summary>
    public string Name { get; set; } = "";

    /// <summary>The address it was built from ("ui://Package/Name" or an id), or empty.</summary>
    public string ResourceUrl { get; internal set; } = "";

    public UIComponent? Parent
    {
        get => parent;
        internal set
        {
            if (parent == value)
            {
                TransformChanged();
                return;
            }
            UIComponent? old = parent;
            parent = value;
            TransformChanged();
            UIComponent.ParentChanged(this, old, value);
        }
    }

    private UIComponent? parent;

    /// <summary>A free slot for the game's own value (a rolled number, a row's model).</summary>
    public object? Data { get; set; }

    /// <summary>Whether setters of position and size write whole numbers.</summary>
    public bool PixelSnapping { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The dispatchers of this object's events, made on first use.</summary>
    public UIEvent OnClick => onClick ??= new UIEvent();
    public UIEvent OnTouchBegin => onTouchBegin ??= new UIEvent();
    public UIEvent OnTouchMove => onTouchMove ??= new UIEvent();
    public UIEvent OnTouchEnd => onTouchEnd ??= new UIEvent();
    public UIEvent OnSizeChanged => onSizeChanged ??= new UIEvent();
    public UIEvent OnPositionChanged => onPositionChanged ??= new UIEvent();
    public UIEvent OnAddedToStage => onAddedToStage ??= new UIEvent();
    public UIEvent OnRemovedFromStage => onRemovedFromStage ??= new UIEvent();

    private UIEvent? onClick;
    private UIEvent? onTouchBegin;
    private UIEvent? onTouchMove;
    private UIEvent? onTouchEnd;
    private UIEvent? onSizeChanged;
    private UIEvent? onPositionChanged;
    private UIEvent? onAddedToStage;
    private UIEvent? onRemovedFromStage;

    internal UIEvent? PeekEvent(UITouchPhase phase) =>
        phase switch
        {
            UITouchPhase.Begin => onTouchBegin,
            UITouchPhase.Move => onTouchMove,
            UITouchPhase.End => onTouchEnd,
            _ => onClick,
        };

    public float X
    {
        get => x;
        set => SetPosition(value, y);
    }

    public float Y
    {
        get => y;
        set => SetPosition(x, value);
    }

    public SKPoint Position
    {
        get => new(x, y);
        set => SetPosition(value.X, value.Y);
    }

    public void SetPosition(float newX, float newY)
    {
        if (PixelSnapping)
        {
            newX = MathF.Round(newX);
            newY = MathF.Round(newY);
        }
        if (newX == x && newY == y)
            return;
        float dx = newX - x;
        float dy = newY - y;
        x = newX;
        y = newY;
        TransformChanged();
        if (this is UIGroup movedGroup)
            movedGroup.MoveMembers(dx, dy);
        Parent?.SetBoundsDirty();
        onPositionChanged?.Invoke(UIRoot.Context(this));
    }

    public float Width
    {
        get => width;
        set => SetSize(value, height);
    }

    public float Height
    {
        get => height;
        set => SetSize(width, value);
    }

    public SKSize Size
    {
        get => new(width, height);
        set => SetSize(value.Width, value.Height);
    }

    /// <summary>The size the layout gave; a percent size or a fill anchor works from the parent's.</summary>
    public SKSize InitialSize { get; internal set; }

    public void SetSize(float newWidth, float newHeight)
    {
        if (PixelSnapping)
        {
            newWidth = MathF.Round(newWidth);
            newHeight = MathF.Round(newHeight);
        }
        newWidth = MathF.Max(0f, newWidth);
        newHeight = MathF.Max(0f, newHeight);
        if (newWidth == width && newHeight == height)
            return;
        float oldWidth = width;
        float oldHeight = height;
        width = newWidth;
        height = newHeight;
        TransformChanged();
        HandleSizeChanged(oldWidth, oldHeight);
        if (Anchor != UIAnchor.None && Parent != null && !applyingAnchor)
        {
            applyingAnchor = true;
            ApplyAnchor(Parent.Width, Parent.Height);
            applyingAnchor = false;
        }
        Parent?.ChildLayoutChanged(this);
        // A row or column places its members by their sizes, so a member that grows (a longer text) moves the rest.
        group?.SetLayoutDirty();
        onSizeChanged?.Invoke(UIRoot.Context(this));
    }

    /// <summary>Lets a kind react to a new size (re-lay text, re-anchor children).</summary>
    protected virtual void HandleSizeChanged(float oldWidth, float oldHeight) { }

    public float ScaleX
    {
        get => scaleX;
        set
        {
            scaleX = value;
            TransformChanged();
        }
    }

    public float ScaleY
    {
        get => scaleY;
        set
        {
            scaleY = value;
            TransformChanged();
        }
    }

    public SKPoint Scale
    {
        get => new(scaleX, scaleY);
        set => SetScale(value.X, value.Y);
    }

    public void SetScale(float sx, float sy)
    {
        scaleX = sx;
        scaleY = sy;
        TransformChanged();
    }

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            TransformChanged();
        }
    }

    /// <summary>Degrees of skew along x and y.</summary>
    public float SkewX
    {
        get => skewX;
        set
        {
            skewX = value;
            TransformChanged();
        }
    }

    public float SkewY
    {
        get => skewY;
        set
        {
            skewY = value;
            TransformChanged();
        }
    }

    /// <summary>0 is see-through but still hit by touches.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Pivot as fractions of the size; scale and rotation turn about it.</summary>
    public SKPoint Pivot
    {
        get => new(pivotX, pivotY);
        set => SetPivot(value.X, value.Y, pivotAsAnchor);
    }

    public bool PivotAsAnchor => pivotAsAnchor;

    /// <summary>Sets the pivot; as an anchor the position names the pivot's place, else the top left stays put.</summary>
    public void SetPivot(float px, float py, bool asAnchor = false)
    {
        if (pivotX == px && pivotY == py && pivotAsAnchor == asAnchor)
            return;
        float oldOffsetX = pivotAsAnchor ? pivotX * width : 0f;
        float oldOffsetY = pivotAsAnchor ? pivotY * height : 0f;
        pivotX = px;
        pivotY = py;
        pivotAsAnchor = asAnchor;
        float newOffsetX = asAnchor ? px * width : 0f;
        float newOffsetY = asAnchor ? py * height : 0f;
        // The box must not jump: shift the position by the change of anchor offset.
        x += newOffsetX - oldOffsetX;
        y += newOffsetY - oldOffsetY;
        TransformChanged();
    }

    /// <summary>The left edge in the parent: the position less the pivot offset when the pivot is the anchor.</summary>
    public float MinX => pivotAsAnchor ? x - pivotX * width : x;

    public float MinY => pivotAsAnchor ? y - pivotY * height : y;

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            Parent?.ChildLayoutChanged(this);
            if (this is UIGroup changedGroup)
                changedGroup.MembersVisibilityChanged();
            group?.SetLayoutDirty();
            if (value)
                WakeTransitions();
        }
    }

    /// <summary>Shown by a controller's page or not.</summary>
    internal void SetInternalVisible(bool shown)
    {
        if (internalVisible == shown)
            return;
        internalVisible = shown;
        if (shown)
            WakeTransitions();
    }

    /// <summary>
    /// Wakes the transitions asleep under this object: each catches up on the frames it missed before anything
    /// draws or reads it. Those still hidden higher up go back to sleep after the next tick.
    /// </summary>
    internal void WakeTransitions()
    {
        List<UITransition>? sleeping = parkedTransitions;
        if (sleeping == null || sleeping.Count == 0)
            return;
        UITransition[] now = sleeping.ToArray();
        foreach (UITransition t in now)
            t.Wake();
    }

    /// <summary>Visible by its own flag, its gears and its group.</summary>
    public bool EffectiveVisible =>
        visible && internalVisible && (group == null || group.EffectiveVisible);

    /// <summary>False takes this object and all below it out of hit tests; touches fall through to what lies under.</summary>
    public bool Touchable
    {
        get => touchable;
        set => touchable = value;
    }

    /// <summary>Drawn without colour; still touchable and still clicks.</summary>
    public bool Grayed
    {
        get => grayed;
        set => grayed = value;
    }

    /// <summary>False is greyed and untouchable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            grayed = !value;
            touchable = value;
        }
    }

    /// <summary>Drawn and hit above siblings with a lower order; 0 keeps the child order.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            int old = sortingOrder;
            sortingOrder = value;
            Parent?.ChildSortingOrderChanged(this, old);
        }
    }

    /// <summary>The group whose visibility and layout this object follows.</summary>
    public UIGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.RemoveMember(this);
            group = value;
            group?.AddMember(this);
        }
    }

    /// <summary>The object's colour where it has one (text, image tint, graph fill).</summary>
    public virtual SKColor Color
    {
        get => SKColors.White;
        set { }
    }

    /// <summary>The object's text where it has one (text fields, buttons and labels' titles).</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The object's icon address where it has one (loaders, images, buttons and labels).</summary>
    public virtual string? Icon
    {
        get => null;
        set { }
    }

    public bool OnStage => Root != null;

    /// <summary>The stage root above this object, or null when it is not on the stage.</summary>
    public UIRoot? Root
    {
        get
        {
            UIObject node = this;
            while (node.Parent != null)
                node = node.Parent;
            return node as UIRoot;
        }
    }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Puts the object in front of its siblings.</summary>
    public void BringToFront() => Parent?.SetChildIndex(this, Parent.NumChildren - 1);

    /// <summary>Removes the object, fires removed-from-stage, then frees it; a second call does nothing.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        Parent?.RemoveChild(this);
        IsDisposed = true;
        // Transitions asleep under this object go with it; counted as sleeping, they would keep the stage's record
        // of missed frames for ever.
        if (parkedTransitions is { Count: > 0 } sleeping)
        {
            foreach (UITransition t in sleeping.ToArray())
                UIRoot.Unpark(t, catchUp: false);
        }
        PaintFilter = null;
        DropPainted();
        DetachLayer();
        Group = null;
        UITweens.Kill(this);
        DisposeContent();
        onClick?.Clear();
        onTouchBegin?.Clear();
        onTouchMove?.Clear();
        onTouchEnd?.Clear();
    }

    /// <summary>The kind's own reaction to a click, before the click's handlers run (a tab switches its page).</summary>
    protected internal virtual void HandleClick(UIEventContext context) { }

    /// <summary>The kind's own reaction to a touch (a button shows it is pressed).</summary>
    protected internal virtual void HandleTouch(UITouchPhase phase, UIEventContext context) { }

    /// <summary>Frees what a kind holds (children, shaped text).</summary>
    protected virtual void DisposeContent() { }

    internal void NotifyAddedToStage()
    {
        onAddedToStage?.Invoke(UIRoot.Context(this));
        if (this is UIComponent component)
            component.NotifyChildrenAdded();
    }

    internal void NotifyRemovedFromStage()
    {
        if (this is UIComponent component)
            component.NotifyChildrenRemoved();
        onRemovedFromStage?.Invoke(UIRoot.Context(this));
    }

    internal void AddGear(UIGear gear)
    {
        gears ??= new List<UIGear>();
        gears.Add(gear);
    }

    internal void ApplyController(UIController controller)
    {
        if (gears == null)
            return;
        foreach (UIGear gear in gears)
        {
            if (gear.Controller == controller)
                gear.Apply(this);
        }
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
