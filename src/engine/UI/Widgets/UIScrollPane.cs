/*
 * Keeps a scroll position for its owner and moves it by three routes: direct or animated jumps
 * through MoveTo, finger drags, and a glide that Update advances with the speed left by the drag.
 * They all store the position through Set, which notifies the owner and listeners. Callers clamp
 * to the range from 0 to MaxX and MaxY before calling Set. A drag runs BeginDrag, then Drag per
 * move, then TouchUp, after which Update carries on until the speed reaches zero.
 */
using System;

namespace Zenthra.Engine.UI;

/// <summary>The scrolling of a component: a clamped position over its content, moved by drags, the wheel and inertia.</summary>
public sealed class UIScrollPane
{
    /// <summary>
    /// Decay rate per second of the glide speed, used as an exponent in Update.
    /// </summary>
    private const float Friction = 5f;
    private readonly UIComponent owner;
    private float posX;
    private float posY;
    /// <summary>
    /// Speeds are in position units per second; zero on both axes means no glide.
    /// </summary>
    private float velocityX;
    private float velocityY;
    private double lastDragTime;
    private UITween? tween;
    private UIEvent? onScroll;
    private UIEvent? onScrollEnd;

    internal UIScrollPane(UIComponent owner) => this.owner = owner;

    public UIScrollDirection Direction { get; set; }

    /// <summary>False: a finger or the wheel no longer scrolls the pane; scrolling from code still does.</summary>
    public bool TouchEffect { get; set; } = true;

    public float ContentWidth { get; private set; }

    public float ContentHeight { get; private set; }

    public float ViewWidth => owner.Width;

    public float ViewHeight => owner.Height;

    /// <summary>
    /// Content 500 wide in a 300 view gives 200. The floor of 0 for smaller content also keeps
    /// Math.Clamp valid, as it throws when the maximum is below the minimum.
    /// </summary>
    public float MaxX => MathF.Max(0f, ContentWidth - ViewWidth);

    public float MaxY => MathF.Max(0f, ContentHeight - ViewHeight);

    public bool IsDragging { get; private set; }

    /// <summary>True while a drag, an inertial glide or an animated scroll goes on.</summary>
    public bool IsMoving =>
        IsDragging || velocityX != 0f || velocityY != 0f || tween is { IsDone: false };

    /// <summary>Raised whenever the position changes.</summary>
    public UIEvent OnScroll => onScroll ??= new UIEvent();

    /// <summary>Raised when a drag or glide comes to rest.</summary>
    public UIEvent OnScrollEnd => onScrollEnd ??= new UIEvent();

    public float PosX
    {
        get => posX;
        set => SetPosX(value, false);
    }

    public float PosY
    {
        get => posY;
        set => SetPosY(value, false);
    }

    /// <summary>Fraction 0 to 1 of the vertical range.</summary>
    public float PercY
    {
        get => MaxY > 0f ? posY / MaxY : 0f;
        set => SetPosY(value * MaxY, false);
    }

    public void SetPosX(float value, bool animated) => MoveTo(value, posY, animated);

    public void SetPosY(float value, bool animated) => MoveTo(posX, value, animated);

    public void ScrollTop(bool animated = false) => SetPosY(0f, animated);

    public void ScrollBottom(bool animated = false) => SetPosY(MaxY, animated);

    /// <summary>Scrolls the least needed to bring a content rectangle into view; setFirst puts it at the top or left.</summary>
    public void ScrollToView(
        float left,
        float top,
        float width,
        float height,
        bool animated = false,
        bool setFirst = false
    )
    {
        // An axis the pane does not scroll, or on which the rectangle is already visible, keeps
        // its present position.
        float x = posX;
        float y = posY;
        if (Direction != UIScrollDirection.Horizontal)
        {
            // With the view 100 high at 50, a rectangle at 180 that is 30 high ends at 210, past
            // 150, so y becomes 110.
            if (setFirst || top < posY)
                y = top;
            else if (top + height > posY + ViewHeight)
                y = top + height - ViewHeight;
        }
        if (Direction != UIScrollDirection.Vertical)
        {
            if (setFirst || left < posX)
                x = left;
            else if (left + width > posX + ViewWidth)
                x = left + width - ViewWidth;
        }
        MoveTo(x, y, animated);
    }

    private void MoveTo(float x, float y, bool animated)
    {
        // A jump takes over from whatever was moving the pane, so neither an old tween nor a glide
        // can pull it away afterwards.
        tween?.Kill();
        tween = null;
        velocityX = velocityY = 0f;
        x = Math.Clamp(x, 0f, MaxX);
        y = Math.Clamp(y, 0f, MaxY);
        if (!animated)
        {
            Set(x, y);
            return;
        }
        // Start and clamped target are captured here, and each update interpolates between them.
        float fromX = posX;
        float fromY = posY;
        tween = UITweens
            .To(0f, 1f, 0.3f)
            .SetTarget(this)
            .OnUpdate(t => Set(fromX + (x - fromX) * t, fromY + (y - fromY) * t));
        UIRoot.RegisterPane(this);
    }

    private void Set(float x, float y)
    {
        // An unchanged position raises no event, so pushing against an end stays silent.
        if (x == posX && y == posY)
            return;
        posX = x;
        posY = y;
        // The new position is already stored, and a list owner reacts before the listeners run.
        owner.TransformChanged();
        if (owner is UIList list)
            list.OnScrolled();
        onScroll?.Invoke(UIRoot.Context(owner));
    }

    internal void SetContentSize(float width, float height)
    {
        ContentWidth = width;
        ContentHeight = height;
        // Shrunken content can leave the old position past the new end, so it is pulled back at
        // once.
        Set(Math.Clamp(posX, 0f, MaxX), Math.Clamp(posY, 0f, MaxY));
    }

    /// <summary>
    /// The range depends on the owner's size: with content 500, growing the view from 200 to 300
    /// moves a position of 300 back to 200.
    /// </summary>
    internal void OnOwnerSizeChanged() =>
        Set(Math.Clamp(posX, 0f, MaxX), Math.Clamp(posY, 0f, MaxY));

    internal void TouchDown()
    {
        // A finger on a gliding list stops it.
        velocityX = velocityY = 0f;
    }

    /// <summary>
    /// A single-axis pane claims the drag only if the movement is mainly along its axis and there
    /// is something to scroll; Both looks at the larger movement alone.
    /// </summary>
    internal bool WantsDrag(float tx, float ty, float threshold) =>
        TouchEffect
        && Direction switch
        {
            UIScrollDirection.Vertical => MathF.Abs(ty) >= threshold
                && MathF.Abs(ty) > MathF.Abs(tx)
                && MaxY > 0f,
            UIScrollDirection.Horizontal => MathF.Abs(tx) >= threshold
                && MathF.Abs(tx) > MathF.Abs(ty)
                && MaxX > 0f,
            _ => MathF.Max(MathF.Abs(tx), MathF.Abs(ty)) >= threshold,
        };

    internal void BeginDrag()
    {
        tween?.Kill();
        IsDragging = true;
        velocityX = velocityY = 0f;
        UIRoot.RegisterPane(this);
    }

    internal void Drag(float dx, float dy, double now)
    {
        // The floor of 1/120 second keeps two events at nearly the same time from producing a huge
        // speed.
        float dt = (float)Math.Max(1.0 / 120.0, now - lastDragTime);
        lastDragTime = now;
        // Content follows the finger, so moving it down by 10 lowers posY by 10; the locked axis
        // gets 0.
        float mx = Direction == UIScrollDirection.Vertical ? 0f : -dx;
        float my = Direction == UIScrollDirection.Horizontal ? 0f : -dy;
        // Keep a smoothed speed for the glide after release.
        velocityX = velocityX * 0.5f + mx / dt * 0.5f;
        // Half old speed, half new: from rest, 12 units in 0.01 seconds is 1200, stored as 600.
        velocityY = velocityY * 0.5f + my / dt * 0.5f;
        Set(Math.Clamp(posX + mx, 0f, MaxX), Math.Clamp(posY + my, 0f, MaxY));
    }

    internal void TouchUp(bool dragged)
    {
        if (!dragged)
            return;
        IsDragging = false;
        // A release this slow ends at once; a faster one leaves its speed to Update, which raises
        // the end event later.
        if (MathF.Abs(velocityX) < 50f && MathF.Abs(velocityY) < 50f)
        {
            velocityX = velocityY = 0f;
            onScrollEnd?.Invoke(UIRoot.Context(owner));
        }
    }

    /// <summary>Whether the wheel moves it: it takes touches and holds more than it shows the way it scrolls.</summary>
    internal bool CanWheel =>
        TouchEffect && (Direction == UIScrollDirection.Horizontal ? MaxX : MaxY) > 0f;

    internal void Wheel(float delta)
    {
        if (!TouchEffect)
            return;
        // One wheel unit moves 120, and a positive delta goes towards the start. A pane scrolling
        // both ways moves vertically.
        float step = delta * 120f;
        if (Direction == UIScrollDirection.Horizontal)
            SetPosX(posX - step, false);
        else
            SetPosY(posY - step, false);
    }

    /// <summary>Glides after a release, slowing down until it rests or meets an end.</summary>
    internal void Update(float dt)
    {
        if (IsDragging || (velocityX == 0f && velocityY == 0f))
            return;
        // Exponential decay slows the glide equally at any frame rate: over 0.1 seconds the speed
        // falls to about 61%.
        float decay = MathF.Exp(-Friction * dt);
        velocityX *= decay;
        velocityY *= decay;
        float x = Math.Clamp(posX + velocityX * dt, 0f, MaxX);
        float y = Math.Clamp(posY + velocityY * dt, 0f, MaxY);
        // No movement means an end was reached, so that axis stops while the other may go on.
        if (x == posX)
            velocityX = 0f;
        if (y == posY)
            velocityY = 0f;
        // Exponential decay alone would not reach zero, so slow speeds are cut off.
        if (MathF.Abs(velocityX) < 20f)
            velocityX = 0f;
        if (MathF.Abs(velocityY) < 20f)
            velocityY = 0f;
        Set(x, y);
        if (velocityX == 0f && velocityY == 0f)
            onScrollEnd?.Invoke(UIRoot.Context(owner));
    }
}
