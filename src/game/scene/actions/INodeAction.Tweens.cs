/*
 * Builds tweens that carry one property of a scene node to an end value, and short sequences that
 * wait and then run a callback. The "To" forms pick a shared reader and writer pair and hand it to
 * tweenOf, or to pooledTweenOf for the pooled ones; both finish in aimed, which binds the tween to
 * its node. The "By" forms add an offset to the node's present value and go on through the
 * matching "To" form. That binding to the node is also what getActionByTag searches by, so a tween
 * without it can't be found by its tag.
 */
using System;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

// Value tweens read through the node's reader when they start and write through its writer, on unscaled time. The
// accessors are handed the node, so a tween makes no closure.
public static partial class INodeAction
{
    /// <summary>
    /// Returns the tween under its own type T, so callers can go on chaining the calls of a
    /// ValueTween. The target set here is what a later search by node matches.
    /// </summary>
    private static T aimed<T>(T tween, INode node)
        where T : Tween => tween.SetUnscaled().SetTarget(node);

    // A property of a node that tweens move: its reader and writer, each handed the node.
    private sealed record NodeValue<T>(Func<object, T> get, Action<object, T> set)
        where T : struct;

    /// <summary>
    /// One instance of each pair serves every node: the static lambdas capture nothing and get the
    /// node as an argument. The cast means that whatever is passed as the tweened object must be an
    /// INode, or the accessor throws.
    /// </summary>
    private static readonly NodeValue<float> RotationValue = new(
        static n => ((INode)n).rotation,
        static (n, v) => ((INode)n).rotation = v
    );
    private static readonly NodeValue<Vector2> XyValue = new(
        static n => ((INode)n).xy,
        static (n, v) => ((INode)n).xy = v
    );
    private static readonly NodeValue<float> XValue = new(
        static n => ((INode)n).x,
        static (n, v) => ((INode)n).x = v
    );
    private static readonly NodeValue<float> YValue = new(
        static n => ((INode)n).y,
        static (n, v) => ((INode)n).y = v
    );
    private static readonly NodeValue<float> ScaleValue = new(
        static n => ((INode)n).scale,
        static (n, v) => ((INode)n).scale = v
    );
    private static readonly NodeValue<float> ScaleXValue = new(
        static n => ((INode)n).scaleX,
        static (n, v) => ((INode)n).scaleX = v
    );
    private static readonly NodeValue<float> ScaleYValue = new(
        static n => ((INode)n).scaleY,
        static (n, v) => ((INode)n).scaleY = v
    );
    private static readonly NodeValue<Color> ColorValue = new(
        static n => ((INode)n).color,
        static (n, v) => ((INode)n).color = v
    );
    private static readonly NodeValue<float> AlphaValue = new(
        static n => ((INode)n).alpha,
        static (n, v) => ((INode)n).alpha = v
    );

    private static ValueTween<T> tweenOf<T>(INode node, NodeValue<T> value, T end, float duration)
        where T : struct => aimed(Tweens.To(node, value.get, value.set, end, duration), node);

    /// <summary>
    /// Differs from tweenOf only in taking the tween from the pool. Don't store the result: once
    /// the tween is dead, the same object may be serving another node.
    /// </summary>
    private static ValueTween<T> pooledTweenOf<T>(
        INode node,
        NodeValue<T> value,
        T end,
        float duration
    )
        where T : struct => aimed(Tweens.Pooled(node, value.get, value.set, end, duration), node);

    public static ValueTween<float> fadeOut(INode node, float duration) =>
        fadeTo(node, 0f, duration);

    public static ValueTween<float> fadeIn(INode node, float duration) =>
        fadeTo(node, 1f, duration);

    /// <summary>
    /// The angle runs as a plain number with no shortest way round: from 350 to 10 it goes down
    /// through 340, not up through 20.
    /// </summary>
    public static ValueTween<float> rotateTo(INode node, float endValue, float duration) =>
        tweenOf(node, RotationValue, endValue, duration);

    /// <summary>
    /// The end is fixed when this is called, not when the tween starts. From 30, a turn by 90 ends
    /// at 120 even if the node has been rotated to 50 before the tween begins.
    /// </summary>
    public static ValueTween<float> rotateBy(INode node, float endValue, float duration) =>
        rotateTo(node, node.rotation + endValue, duration);

    public static ValueTween<Vector2> moveTo(INode node, Vector2 endValue, float duration) =>
        tweenOf(node, XyValue, endValue, duration);

    public static ValueTween<float> moveXTo(INode node, float endValue, float duration) =>
        tweenOf(node, XValue, endValue, duration);

    public static ValueTween<float> moveYTo(INode node, float endValue, float duration) =>
        tweenOf(node, YValue, endValue, duration);

    /// <summary>
    /// Writes both axes on each update, so a separate x or y tween running at the same time would
    /// compete with it; use moveXBy and moveYBy to drive the axes apart.
    /// </summary>
    public static ValueTween<Vector2> moveBy(INode node, Vector2 endValue, float duration) =>
        moveTo(node, node.xy + endValue, duration);

    public static ValueTween<float> moveXBy(INode node, float endValue, float duration) =>
        moveXTo(node, node.x + endValue, duration);

    public static ValueTween<float> moveYBy(INode node, float endValue, float duration) =>
        moveYTo(node, node.y + endValue, duration);

    public static ValueTween<float> scaleTo(INode node, float endValue, float duration) =>
        tweenOf(node, ScaleValue, endValue, duration);

    public static ValueTween<float> scaleXTo(INode node, float endValue, float duration) =>
        tweenOf(node, ScaleXValue, endValue, duration);

    public static ValueTween<float> scaleYTo(INode node, float endValue, float duration) =>
        tweenOf(node, ScaleYValue, endValue, duration);

    public static ValueTween<Color> tintTo(INode node, Color endValue, float duration) =>
        tweenOf(node, ColorValue, endValue, duration);

    // Pooled forms for a caller that keeps none of the tweens it makes: dead, they go back to the tween pool.

    /// <summary>As <see cref="createSequence"/>, pooled: no handle to it may be kept past the call.</summary>
    public static Sequence createPooledSequence(INode node) =>
        Tweens.PooledSequence().SetTarget(node);

    /// <summary>As <see cref="rotateTo"/>, pooled.</summary>
    public static ValueTween<float> pooledRotateTo(INode node, float endValue, float duration) =>
        pooledTweenOf(node, RotationValue, endValue, duration);

    /// <summary>As <see cref="scaleYTo"/>, pooled.</summary>
    public static ValueTween<float> pooledScaleYTo(INode node, float endValue, float duration) =>
        pooledTweenOf(node, ScaleYValue, endValue, duration);

    /// <summary>As <see cref="fadeTo"/>, pooled.</summary>
    public static ValueTween<float> pooledFadeTo(INode node, float endValue, float duration) =>
        pooledTweenOf(node, AlphaValue, endValue, duration);

    /// <summary>
    /// Nothing changes until the returned action is invoked; it holds on to the node until then.
    /// </summary>
    public static Action setVisibleCallBack(INode node, bool visible) =>
        () => node.visible = visible;

    /// <summary>The first tween aimed at the node whose id equals the tag.</summary>
    public static Tween? getActionByTag(INode node, object tag)
    {
        // The list is shared between calls, so leftovers from an earlier search would be matched
        // as if they belonged to this node.
        found.Clear();
        EngineRuntime.Current.Tweens.FindByTarget(node, found);
        Tween? hit = null;
        foreach (Tween t in found)
            if (Equals(t.Id, tag))
            {
                // Equals compares ids by value, so a boxed number matches an equal one. Leaving by
                // break instead of returning lets the clearing below still run.
                hit = t;
                break;
            }
        // Emptied again so that the shared list keeps no finished tweens alive.
        found.Clear();
        return hit;
    }

    public static void runRemoveAction(INode node, float duration) =>
        createSequence(node).AppendInterval(duration).OnComplete(removeCallBack(node));

    /// <summary>Fades out over the duration, waits as long again, then leaves the parent.</summary>
    public static void runRemoveActionByFadeOut(INode node, float duration) =>
        createSequence(node)
            .Append(fadeTo(node, 0f, duration))
            .AppendInterval(duration)
            .OnComplete(removeCallBack(node));

    /// <summary>
    /// Hands back no sequence; a caller that needs to hold or tag the wait should use
    /// runDelayAction.
    /// </summary>
    public static void runCallbackByDuration(INode node, float duration, Action callback) =>
        createSequence(node).AppendInterval(duration).AppendCallback(callback);

    public static void runShowActionByDuration(INode node, float duration, bool visible) =>
        createSequence(node)
            .AppendInterval(duration)
            .AppendCallback(setVisibleCallBack(node, visible));

    public static Sequence runDelayAction(INode node, float delay, Action callback) =>
        createSequence(node).AppendInterval(delay).OnComplete(callback);
}
