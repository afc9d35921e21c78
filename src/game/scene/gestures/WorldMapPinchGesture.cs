/*
 * Turns the host's touch events into begin, action and end events for a pinch. Enable subscribes
 * the three touch handlers. The second finger arms the gesture and records the starting distance,
 * moves past the sensitivity start it, and each later move updates scale and delta before onAction
 * is raised. The first touch to end finishes it. Both the begin and move handlers read the fingers
 * through twoPoints, in the host's local coordinates.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.Gestures;

/// <summary>
/// A two-finger pinch on a UI object (or the whole stage when it is the root): reports a running scale factor since
/// the pinch began and the two touch points, for zooming the map.
/// </summary>
public sealed class WorldMapPinchGesture : IDisposable
{
    /// <summary>
    /// Ids of the two touches that armed the pinch, kept so p1 and p2 stay with the same fingers
    /// between moves.
    /// </summary>
    private readonly int[] _touches = new int[2];
    private readonly List<int> ids = new();
    private readonly Action<UIEventContext> began;
    private readonly Action<UIEventContext> moved;
    private readonly Action<UIEventContext> ended;
    private float _startDistance;
    private float _lastScale;
    /// <summary>
    /// True from onBegin to onEnd, while _touchBegan is already true when two fingers are down but
    /// have not yet moved far enough.
    /// </summary>
    private bool _started;
    private bool _touchBegan;
    private bool enabled;

    public UIObject? host { get; set; }

    public UIEvent onBegin { get; set; } = new();

    public UIEvent onEnd { get; set; } = new();

    public UIEvent onAction { get; set; } = new();

    /// <summary>The running scale factor since the pinch began.</summary>
    public float scale;

    /// <summary>The change of <see cref="scale"/> at the last move.</summary>
    public float delta;

    public Vector2 p1;
    public Vector2 p2;

    /// <summary>How far the fingers must move apart or together before the pinch counts, in pixels.</summary>
    public readonly float touchDragSensitivity;

    public float startDistance => _startDistance;

    public float lastScale => _lastScale;

    public WorldMapPinchGesture(UIObject host)
    {
        touchDragSensitivity = UIRoot.TouchDragSensitivity;
        this.host = host;
        began = onTouchBegin;
        moved = onTouchMove;
        ended = onTouchEnd;
        Enable(true);
    }

    private UIObject? source => host is UIRoot root ? root : host;

    /// <summary>
    /// Falls back to the host itself when it is the root and has no Root of its own.
    /// </summary>
    private UIRoot? stage => host?.Root ?? host as UIRoot;

    public void Enable(bool value)
    {
        if (!value)
        {
            // Turning the gesture off drops a running pinch without raising onEnd.
            _started = false;
            _touchBegan = false;
        }
        if (value == enabled || source is not { } s)
            return;
        enabled = value;
        if (value)
        {
            s.OnTouchBegin.Add(began);
            s.OnTouchMove.Add(moved);
            s.OnTouchEnd.Add(ended);
        }
        else
        {
            s.OnTouchBegin.Remove(began);
            s.OnTouchMove.Remove(moved);
            s.OnTouchEnd.Remove(ended);
        }
    }

    public void Dispose()
    {
        // Must come before host is cleared, because Enable finds the object to unsubscribe from
        // through it.
        Enable(false);
        host = null;
    }

    private bool twoPoints(out Vector2 a, out Vector2 b)
    {
        a = b = default;
        UIRoot? root = stage;
        if (root == null || host == null || root.TouchCount != 2)
            return false;
        root.GetTouchIds(ids);
        // A recorded touch that can't be found is replaced by the current touch at the same index,
        // or by the zero point if that fails too.
        if (!root.TryGetTouchPosition(_touches[0], out SKPoint g1))
            g1 = root.TryGetTouchPosition(ids[0], out SKPoint f1) ? f1 : default;
        if (!root.TryGetTouchPosition(_touches[1], out SKPoint g2))
            g2 = root.TryGetTouchPosition(ids[1], out SKPoint f2) ? f2 : default;
        SKPoint l1 = host.GlobalToLocal(g1);
        SKPoint l2 = host.GlobalToLocal(g2);
        a = new Vector2(l1.X, l1.Y);
        b = new Vector2(l2.X, l2.Y);
        return true;
    }

    private void onTouchBegin(UIEventContext context)
    {
        UIRoot? root = stage;
        if (root == null || root.TouchCount != 2 || _started || _touchBegan)
            return;
        _touchBegan = true;
        root.GetTouchIds(ids);
        _touches[0] = ids[0];
        _touches[1] = ids[1];
        if (twoPoints(out Vector2 a, out Vector2 b))
            _startDistance = Vector2.Distance(a, b);
    }

    private void onTouchMove(UIEventContext context)
    {
        if (!_touchBegan || !twoPoints(out Vector2 a, out Vector2 b))
            return;
        p1 = a;
        p2 = b;
        float dist = Vector2.Distance(a, b);
        // Measured against the starting distance, so slow movement adds up; with a sensitivity of
        // 10 and a start of 100, the pinch begins above 110 or below 90.
        if (!_started && MathF.Abs(dist - _startDistance) > touchDragSensitivity)
        {
            _started = true;
            scale = 1f;
            _lastScale = 1f;
            onBegin.Raise(context);
        }
        // A zero starting distance can't be divided by, so such a pinch raises onBegin but no
        // onAction.
        if (!_started || _startDistance <= 0f)
            return;
        // From a start of 100, moving to 120 gives scale 1.2 and delta 0.2, then 150 gives 1.5 and
        // 0.3. The first delta includes the travel spent passing the sensitivity.
        float ss = dist / _startDistance;
        delta = ss - _lastScale;
        _lastScale = ss;
        scale += delta;
        onAction.Raise(context);
    }

    private void onTouchEnd(UIEventContext context)
    {
        // Disarmed even if the pinch never started, so the next two-finger touch measures a new
        // distance; onEnd is raised only after an onBegin.
        _touchBegan = false;
        if (!_started)
            return;
        _started = false;
        onEnd.Raise(context);
    }
}
