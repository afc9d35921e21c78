/*
 * Builds tweens that move, resize, scale, fade or turn a UI object by reading and writing its
 * properties through closures. The public methods hand a getter, a setter and an end value to
 * aimed, which makes the tween, applies snapping where asked, picks the clock and sets the object
 * as target. That target is how UIToolkitAction finds the tween again to stop, pause or play it.
 * Nothing here ends an earlier tween, so two on one property both keep writing it unless the
 * caller stops one.
 */
using System;
using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.UIToolkit;

/// <summary>One tween per property of a UI object, aimed at the object, on unscaled time unless asked otherwise.</summary>
public static class GObjectConvert
{
    // Positions and sizes follow the object's pixel snapping; scale, alpha and rotation never snap.
    private static ValueTween<T> aimed<T>(
        UIObject gobject,
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        bool setUpdate,
        bool snapped = false
    )
        where T : struct
    {
        ValueTween<T> tween = Tweens.To(getter, setter, endValue, duration);
        // PixelSnapping is read once, as the tween is made; changing it later does not reach a
        // tween already running.
        if (snapped)
            tween.SetSnapping(gobject.PixelSnapping);
        return tween.SetUnscaled(setUpdate).SetTarget(gobject);
    }

    /// <summary>
    /// Writes both coordinates on every step, so a moveXTo or moveYTo running at the same time
    /// competes with it.
    /// </summary>
    public static ValueTween<Vector2> moveTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => new Vector2(gobject.X, gobject.Y),
            v => gobject.SetPosition(v.X, v.Y),
            endValue,
            duration,
            setUpdate,
            snapped: true
        );

    /// <summary>
    /// Writes X alone, so it can run beside moveYTo with a different duration or ease.
    /// </summary>
    public static ValueTween<float> moveXTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) => aimed(gobject, () => gobject.X, v => gobject.X = v, endValue, duration, setUpdate, true);

    public static ValueTween<float> moveYTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) => aimed(gobject, () => gobject.Y, v => gobject.Y = v, endValue, duration, setUpdate, true);

    /// <summary>
    /// Each axis runs to its own end: from (1, 1) to (1.2, 1) only the horizontal scale changes.
    /// </summary>
    public static ValueTween<Vector2> scaleTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => new Vector2(gobject.ScaleX, gobject.ScaleY),
            v => gobject.SetScale(v.X, v.Y),
            endValue,
            duration,
            setUpdate
        );

    public static ValueTween<float> scaleXTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => gobject.ScaleX,
            v => gobject.ScaleX = v,
            endValue,
            duration,
            setUpdate
        );

    public static ValueTween<float> scaleYTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => gobject.ScaleY,
            v => gobject.ScaleY = v,
            endValue,
            duration,
            setUpdate
        );

    /// <summary>
    /// Goes through SetSize and leaves the scale factors as they are.
    /// </summary>
    public static ValueTween<Vector2> resizeTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => new Vector2(gobject.Width, gobject.Height),
            v => gobject.SetSize(v.X, v.Y),
            endValue,
            duration,
            setUpdate,
            snapped: true
        );

    /// <summary>
    /// Only Alpha changes; Visible stays as it was, so runFadeOutRemoveAction adds a callback to
    /// hide and dispose the object afterwards.
    /// </summary>
    public static ValueTween<float> fadeTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) => aimed(gobject, () => gobject.Alpha, v => gobject.Alpha = v, endValue, duration, setUpdate);

    public static ValueTween<float> rotateTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            gobject,
            () => gobject.Rotation,
            v => gobject.Rotation = v,
            endValue,
            duration,
            setUpdate
        );
}
