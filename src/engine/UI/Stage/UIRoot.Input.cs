using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

public partial class UIRoot
{
    private sealed class Touch
    {
        public int Id;
        public UIObject? Target;
        public float StartX;
        public float StartY;
        public float LastX;
        public float LastY;
        public readonly List<UIScrollPane> Panes = new();
        public UIScrollPane? Dragging;
    }

    private const float DragThreshold = 20f;
    private const double DoubleClickSeconds = 0.4;
    private readonly Dictionary<int, Touch> touches = new();
    private UIObject? lastClickTarget;
    private double lastClickTime = -10;
    private readonly List<UIObject> path = new();

    /// <summary>Several fingers at once; off, only the first finger down counts.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>A finger (or the mouse, id 0) goes down at a root point.</summary>
    public void TouchBegin(int id, float px, float py)
    {
        if (!MultiTouchEnabled && touches.Count > 0 && !touches.ContainsKey(id))
            return;
        UIObject? target = HitTestAt(px, py);
        var touch = new Touch
        {
            Id = id,
            Target = target,
            StartX = px,
            StartY = py,
            LastX = px,
            LastY = py,
        };
        touches[id] = touch;
        if (focus != null && focus != target)
            SetFocus(null);
        if (target == null)
            return;
        for (UIObject? o = target; o != null; o = o.Parent)
        {
            if (o is UIComponent { ScrollPane: { } pane })
            {
                touch.Panes.Add(pane);
                pane.TouchDown();
            }
        }
        Dispatch(UITouchPhase.Begin, target, touch, px, py);
    }

    public void TouchMove(int id, float px, float py)
    {
        if (!touches.TryGetValue(id, out Touch? touch))
            return;
        float dx = px - touch.LastX;
        float dy = py - touch.LastY;
        touch.LastX = px;
        touch.LastY = py;
        if (touch.Dragging == null)
        {
            float tx = px - touch.StartX;
            float ty = py - touch.StartY;
            foreach (UIScrollPane pane in touch.Panes)
            {
                if (pane.WantsDrag(tx, ty, DragThreshold))
                {
                    touch.Dragging = pane;
                    pane.BeginDrag();
                    CancelPresses(touch.Target);
                    dx = tx;
                    dy = ty;
                    break;
                }
            }
        }
        if (touch.Dragging != null)
        {
            touch.Dragging.Drag(dx, dy, RealTime);
            return;
        }
        if (touch.Target != null)
            Dispatch(UITouchPhase.Move, touch.Target, touch, px, py);
    }

    /// <summary>The finger lifts; a click follows when it lifts over what it touched and did not drag.</summary>
    public void TouchEnd(int id, float px, float py)
    {
        if (!touches.TryGetValue(id, out Touch? touch))
            return;
        touches.Remove(id);
        foreach (UIScrollPane pane in touch.Panes)
            pane.TouchUp(pane == touch.Dragging);
        if (touch.Target == null || touch.Target.IsDisposed)
            return;
        if (touch.Dragging != null)
        {
            // A drag ends the touch on the object where it began, without a click.
            Dispatch(UITouchPhase.End, touch.Target, touch, px, py);
            return;
        }
        Dispatch(UITouchPhase.End, touch.Target, touch, px, py);
        UIObject? over = HitTestAt(px, py);
        if (over == null || !touch.Target.IsAncestorOf(over) || touch.Target.IsDisposed)
            return;
        int clicks =
            lastClickTarget == touch.Target && RealTime - lastClickTime <= DoubleClickSeconds
                ? 2
                : 1;
        lastClickTarget = clicks == 2 ? null : touch.Target;
        lastClickTime = RealTime;
        Dispatch(UITouchPhase.Click, touch.Target, touch, px, py, clicks);
    }

    /// <summary>A touch down and up at one point.</summary>
    public void Tap(float px, float py, int id = 0)
    {
        TouchBegin(id, px, py);
        TouchEnd(id, px, py);
    }

    /// <summary>
    /// The mouse wheel over a point: the innermost object under it that has something to scroll scrolls. A list
    /// that shows all it holds, such as a block of cards on a longer page, leaves the wheel to what holds it.
    /// </summary>
    public void Wheel(float px, float py, float delta)
    {
        for (UIObject? o = HitTestAt(px, py); o != null; o = o.Parent)
        {
            if (o is UIComponent { ScrollPane: { CanWheel: true } pane })
            {
                pane.Wheel(delta);
                return;
            }
        }
    }

    /// <summary>Text typed by the player (the host's text entry; composed CJK text arrives whole).</summary>
    public void TypeText(string text) => (focus as UITextInput)?.InsertText(text);

    /// <summary>What the input method is composing, shown in the focused input until it commits.</summary>
    public void TypeComposition(string composing) =>
        (focus as UITextInput)?.SetComposition(composing);

    public void TypeBackspace() => (focus as UITextInput)?.DeleteBackward();

    public void TypeEnter() => (focus as UITextInput)?.Submit();

    private void CancelPresses(UIObject? target)
    {
        for (UIObject? o = target; o != null; o = o.Parent)
        {
            if (o is UIButton b)
                b.CancelPress();
        }
    }

    // Capture runs root-first down to the target, then each object's own reaction and its handlers bubble up.
    private void Dispatch(
        UITouchPhase phase,
        UIObject target,
        Touch touch,
        float px,
        float py,
        int clicks = 1
    )
    {
        path.Clear();
        for (UIObject? o = target; o != null; o = o.Parent)
            path.Add(o);
        UIObject[] chain = path.ToArray();
        UIEventContext context = new UIEventContext().Reset(target);
        context.TouchId = touch.Id;
        context.X = px;
        context.Y = py;
        context.ClickCount = clicks;
        for (int i = chain.Length - 1; i >= 0; i--)
        {
            UIEvent? e = chain[i].PeekEvent(phase);
            if (e == null || !e.HasCapture)
                continue;
            context.Sender = chain[i];
            e.InvokeCapture(context);
            if (context.IsPropagationStopped)
                return;
        }
        foreach (UIObject o in chain)
        {
            if (o.IsDisposed)
                continue;
            context.Sender = o;
            if (phase == UITouchPhase.Click)
                o.HandleClick(context);
            else
                o.HandleTouch(phase, context);
            o.PeekEvent(phase)?.Invoke(context);
            if (context.IsPropagationStopped)
                return;
        }
    }

    /// <summary>Whether a finger is down.</summary>
    public bool IsTouching => touches.Count > 0;

    /// <summary>How many fingers are down.</summary>
    public int TouchCount => touches.Count;

    /// <summary>How far a finger moves before a press turns into a drag, pixels.</summary>
    public static float TouchDragSensitivity => DragThreshold;

    /// <summary>The ids of the fingers down, in the order they came.</summary>
    public void GetTouchIds(List<int> into)
    {
        into.Clear();
        into.AddRange(touches.Keys);
    }

    /// <summary>Where a finger is now, in root coordinates.</summary>
    public bool TryGetTouchPosition(int id, out SKPoint at)
    {
        if (touches.TryGetValue(id, out Touch? touch))
        {
            at = new SKPoint(touch.LastX, touch.LastY);
            return true;
        }
        at = default;
        return false;
    }

    /// <summary>The object a root point would touch, as a name path from the root ("win.adapterNode.okBtn").</summary>
    public static string PathOf(UIObject o)
    {
        var names = new List<string>();
        for (UIObject? n = o; n != null && n is not UIRoot; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return string.Join(".", names);
    }
}
