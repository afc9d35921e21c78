using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>
/// The warning strips' pulse: up to full height and alpha and back, for ever, on the battle's clock. Strips that start it
/// before the same tween update from the same height and alpha go through the same values frame for frame, so they
/// share one timeline: it works each value out once and writes it to every strip still on it, in the order they
/// joined. Each strip keeps a tween of its own aimed at it (it writes nothing), so stopping the strip's actions, or
/// releasing it, takes it off the timeline; the timeline ends with its last strip. A volley that drops a dozen
/// strikes at once pulses its dozen warnings for the price of one.
/// </summary>
public sealed class WarningPulse
{
    public const float Low = 0.75f;
    public const float LowAlpha = 0.5f;
    public const float Seconds = 0.75f;

    // The timeline strips may still join: made since the last update began, and not yet started. An engine runs on
    // one thread, and each thread has its own.
    [System.ThreadStatic]
    private static WarningPulse? open;

    private static readonly System.Func<object, float> HeightOf = static p =>
        ((WarningPulse)p).scaleY;
    private static readonly System.Action<object, float> WriteHeight = static (p, v) =>
        ((WarningPulse)p).writeHeight(v);
    private static readonly System.Func<object, float> AlphaOf = static p =>
        ((WarningPulse)p).alpha;
    private static readonly System.Action<object, float> WriteAlpha = static (p, v) =>
        ((WarningPulse)p).writeAlpha(v);

    private readonly TweenManager manager;
    private readonly long joinable;
    private readonly List<INode> strips = new();
    private readonly Sequence timeline;
    private float scaleY;
    private float alpha;

    private WarningPulse(TweenManager manager, INode first)
    {
        this.manager = manager;
        joinable = manager.UpdatesBegun;
        scaleY = first.scaleY;
        alpha = first.alpha;
        // Not pooled: the strips leaving hold this handle until the last one kills it.
        timeline = Tweens
            .Sequence()
            .SetTarget(this)
            .Append(step(HeightOf, WriteHeight, 1f))
            .Join(step(AlphaOf, WriteAlpha, 1f))
            .Append(step(HeightOf, WriteHeight, Low))
            .Join(step(AlphaOf, WriteAlpha, LowAlpha))
            .SetLoops(-1);
    }

    private ValueTween<float> step(
        System.Func<object, float> get,
        System.Action<object, float> set,
        float end
    ) =>
        Tweens.To(this, get, set, end, Seconds).SetEase(Ease.OutSine).SetUnscaled().SetTarget(this);

    /// <summary>Strips pulsing on this timeline now.</summary>
    public int Count => strips.Count;

    /// <summary>Starts the strip's pulse from its height and alpha of now, on the open timeline when it can join.</summary>
    public static WarningPulse start(INode strip)
    {
        TweenManager manager = EngineRuntime.Current.Tweens;
        WarningPulse? pulse = open;
        if (
            pulse == null
            || !ReferenceEquals(pulse.manager, manager)
            || pulse.joinable != manager.UpdatesBegun
            || pulse.strips.Count == 0
            || !same(pulse.scaleY, strip.scaleY)
            || !same(pulse.alpha, strip.alpha)
        )
            open = pulse = new WarningPulse(manager, strip);
        pulse.strips.Add(strip);
        INodeAction.createPooledSequence(strip).SetLoops(-1).OnKill(() => pulse.leave(strip));
        return pulse;
    }

    private void leave(INode strip)
    {
        strips.Remove(strip);
        if (strips.Count > 0)
            return;
        timeline.Kill();
        if (open == this)
            open = null;
    }

    private void writeHeight(float value)
    {
        scaleY = value;
        for (int i = 0; i < strips.Count; i++)
            strips[i].scaleY = value;
    }

    private void writeAlpha(float value)
    {
        alpha = value;
        for (int i = 0; i < strips.Count; i++)
            strips[i].alpha = value;
    }

    private static bool same(float a, float b) =>
        System.BitConverter.SingleToInt32Bits(a) == System.BitConverter.SingleToInt32Bits(b);
}
