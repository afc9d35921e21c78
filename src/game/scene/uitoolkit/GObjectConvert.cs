using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.UIToolkit;

/// <summary>One tween per property of a UI object, aimed at the object, on unscaled time unless asked otherwise.</summary>
public static class GObjectConvert
{
    private static ValueTween<T> aimed<T>(ValueTween<T> tween, UIObject gobject, bool setUpdate)
        where T : struct => tween.SetUnscaled(setUpdate).SetTarget(gobject);

    public static ValueTween<Vector2> moveTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens
                .To(
                    () => new Vector2(gobject.X, gobject.Y),
                    v => gobject.SetPosition(v.X, v.Y),
                    endValue,
                    duration
                )
                .SetSnapping(gobject.PixelSnapping),
            gobject,
            setUpdate
        );

    public static ValueTween<float> moveXTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens
                .To(() => gobject.X, v => gobject.X = v, endValue, duration)
                .SetSnapping(gobject.PixelSnapping),
            gobject,
            setUpdate
        );

    public static ValueTween<float> moveYTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens
                .To(() => gobject.Y, v => gobject.Y = v, endValue, duration)
                .SetSnapping(gobject.PixelSnapping),
            gobject,
            setUpdate
        );

    public static ValueTween<Vector2> scaleTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens.To(
                () => new Vector2(gobject.ScaleX, gobject.ScaleY),
                v => gobject.SetScale(v.X, v.Y),
                endValue,
                duration
            ),
            gobject,
            setUpdate
        );

    public static ValueTween<float> scaleXTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens.To(() => gobject.ScaleX, v => gobject.ScaleX = v, endValue, duration),
            gobject,
            setUpdate
        );

    public static ValueTween<float> scaleYTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens.To(() => gobject.ScaleY, v => gobject.ScaleY = v, endValue, duration),
            gobject,
            setUpdate
        );

    public static ValueTween<Vector2> resizeTo(
        UIObject gobject,
        Vector2 endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens
                .To(
                    () => new Vector2(gobject.Width, gobject.Height),
                    v => gobject.SetSize(v.X, v.Y),
                    endValue,
                    duration
                )
                .SetSnapping(gobject.PixelSnapping),
            gobject,
            setUpdate
        );

    public static ValueTween<float> fadeTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens.To(() => gobject.Alpha, v => gobject.Alpha = v, endValue, duration),
            gobject,
            setUpdate
        );

    public static ValueTween<float> rotateTo(
        UIObject gobject,
        float endValue,
        float duration,
        bool setUpdate = true
    ) =>
        aimed(
            Tweens.To(() => gobject.Rotation, v => gobject.Rotation = v, endValue, duration),
            gobject,
            setUpdate
        );
}
