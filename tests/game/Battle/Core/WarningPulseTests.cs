/*
 * Runs WarningPulse and WarningWobble, which let several icons share one timeline, next to
 * ordinary tweens built by hand, and demands bit-equal values after each frame. Each Pair holds an
 * icon on the shared timeline and a twin on tweens of its own; start, stop and check act on both,
 * so the two stay in step. The test starts eight pairs in different ways, steps the engine 400
 * frames while it changes the clock and stops, restarts or removes some of them, and then looks at
 * who is left on the first timeline.
 */
using System;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Game.Tests.Scene;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the test
/// changes Time.TimeScale, a static value.
/// </summary>
[Collection(SceneEngine.Name)]
public sealed class WarningPulseTests
{
    // A warning on a shared timeline beside a twin animated by tweens of its own, as each warning once was: the icon
    // that moves and the strip its animation also belongs to.
    private sealed class Pair
    {
        public readonly CCNode icon = CCNode.node<CCNode>("icon");
        public readonly CCNode strip = CCNode.node<CCNode>("strip");
        public readonly CCNode twinIcon = CCNode.node<CCNode>("twin icon");
        public readonly CCNode twinStrip = CCNode.node<CCNode>("twin strip");
        /// <summary>
        /// Null until start(), then the timeline the latest start returned, so comparing references
        /// tells which pairs share one.
        /// </summary>
        public object? shared;
        private readonly bool wobble;

        /// <summary>
        /// A given first replaces one start value: 1f means scaleY 1 with rotation -20 for the
        /// pulse, but rotation 1 with scaleY Low for the wobble. NaN stands for not given and needs
        /// IsNaN, since NaN equals nothing, itself included.
        /// </summary>
        public Pair(bool wobble, float first = float.NaN)
        {
            this.wobble = wobble;
            foreach (CCNode n in new[] { icon, twinIcon })
            {
                n.scaleY = wobble || float.IsNaN(first) ? WarningPulse.Low : first;
                n.alpha = wobble ? 1f : WarningPulse.LowAlpha;
                n.rotation = wobble && !float.IsNaN(first) ? first : -20f;
            }
        }

        public void start()
        {
            if (!wobble)
            {
                INodeAction.stopAllActions(icon);
                INodeAction.stopAllActions(twinIcon);
                shared = WarningPulse.start(icon);
                INodeAction
                    .createPooledSequence(twinIcon)
                    .Append(INodeAction.pooledScaleYTo(twinIcon, 1f, 0.75f).SetEase(Ease.OutSine))
                    .Join(INodeAction.pooledFadeTo(twinIcon, 1f, 0.75f).SetEase(Ease.OutSine))
                    .Append(
                        INodeAction.pooledScaleYTo(twinIcon, 0.75f, 0.75f).SetEase(Ease.OutSine)
                    )
                    .Join(INodeAction.pooledFadeTo(twinIcon, 0.5f, 0.75f).SetEase(Ease.OutSine))
                    .SetLoops(-1);
                return;
            }
            INodeAction.stopAllActions(icon);
            INodeAction.stopAllActions(twinIcon);
            shared = WarningWobble.start(icon, strip);
            // Six turns of 1/12 s and four blinks of 0.125 s both last half a second, so once
            // joined they end together.
            Sequence turn = INodeAction.createPooledSequence(twinIcon);
            foreach (float angle in new[] { 14f, -8f, 3f, -2f, 1f, 0f })
                turn.Append(
                    INodeAction.pooledRotateTo(twinIcon, angle, 1f / 12f).SetEase(Ease.OutSine)
                );
            Sequence blink = INodeAction.createPooledSequence(twinIcon);
            foreach (float alpha in new[] { 0.5f, 1f, 0.5f, 1f })
                blink.Append(
                    INodeAction.pooledFadeTo(twinIcon, alpha, 0.125f).SetEase(Ease.OutSine)
                );
            // The outer sequence belongs to the strip and the two inside it to the icon, so the
            // twin's animation hangs on both nodes.
            INodeAction.createPooledSequence(twinStrip).Append(turn).Join(blink);
        }

        public void stop(bool strip = false)
        {
            INodeAction.stopAllActions(strip ? this.strip : icon);
            INodeAction.stopAllActions(strip ? twinStrip : twinIcon);
        }

        public void check(int frame)
        {
            same(frame, "height", icon.scaleY, twinIcon.scaleY);
            same(frame, "alpha", icon.alpha, twinIcon.alpha);
            same(frame, "turn", icon.rotation, twinIcon.rotation);
            Assert.True(
                Tweens.IsTweening(icon) == Tweens.IsTweening(twinIcon),
                $"frame {frame}: still tweening"
            );
        }

        /// <summary>
        /// Comparing bits allows no rounding difference at all, and even tells 0 from -0.
        /// </summary>
        private static void same(int frame, string what, float value, float twin) =>
            Assert.True(
                BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(twin),
                $"frame {frame}: {what} {value} against {twin}"
            );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WarningsStartedTogetherShareOneTimelineAndShowWhatTheirOwnTweensWould(bool wobble)
    {
        using EngineRuntime engine = SceneEngine.make();
        var together = new[] { new Pair(wobble), new Pair(wobble), new Pair(wobble) };
        var otherStart = new Pair(wobble, first: 1f);
        var later = new Pair(wobble);
        var restarted = new Pair(wobble);
        var released = new Pair(wobble);
        var stripStopped = new Pair(wobble);
        foreach (Pair p in together)
            p.start();
        restarted.start();
        released.start();
        stripStopped.start();
        otherStart.start();
        Assert.Same(together[0].shared, together[1].shared);
        Assert.Same(together[0].shared, restarted.shared);
        // It starts in the same moment as the others but from 1 instead of Low or -20, so it
        // cannot share their timeline.
        Assert.NotSame(together[0].shared, otherStart.shared);
        Pair[] all = [.. together, otherStart, later, restarted, released, stripStopped];

        // The wobble is half a second: its stops and starts come sooner.
        int at(int frame) => wobble ? frame / 5 : frame;
        try
        {
            // For the pulse the scaled time adds up to 99 + 75 + 0 + 231 = 405 frames, four and a
            // half loops of 90. The first wobbles need 30 frames and get 19 + 8 * 1.5 = 31 by
            // frame 27.
            for (int frame = 1; frame <= 400; frame++)
            {
                // The battle's clock: sped up, then paused, then back, all on the animation.
                Time.TimeScale =
                    frame < at(100) ? 1f
                    : frame < at(150) ? 1.5f
                    : frame < at(170) ? 0f
                    : 1f;
                // For the wobble at(7) is 7 / 5 = 1, so this start comes before the first step,
                // yet it must still get a timeline of its own.
                if (frame == at(7))
                    later.start();
                if (frame == at(60))
                    restarted.start();
                if (frame == at(80))
                    together[1].stop();
                // In the pulse the twin strip owns no tween, so this must change nothing; in the
                // wobble it reaches the whole animation.
                if (frame == at(90))
                    stripStopped.stop(strip: true);
                if (frame == at(120))
                {
                    released.icon.remove();
                    INodeAction.stopAllActions(released.twinIcon);
                }
                engine.Step(1.0 / 60.0);
                foreach (Pair p in all)
                {
                    if (p != released || frame < at(120))
                        p.check(frame);
                }
            }
        }
        finally
        {
            // The scale is static and would otherwise carry over into later tests.
            Time.TimeScale = 1f;
        }
        Assert.NotSame(together[0].shared, later.shared);
        Assert.NotSame(together[0].shared, restarted.shared);
        object first = together[0].shared!;
        int count() => first is WarningPulse pulse ? pulse.Count : ((WarningWobble)first).Count;
        if (wobble)
        {
            // Played out, and every warning off it.
            Assert.Equal(0, count());
            return;
        }
        // The pulse is the strip's alone: stopping another node's actions leaves it going.
        Assert.Equal(3, count());
        // The three still counted are together[0], together[2] and stripStopped: together[1] was
        // stopped, released lost its icon, and restarted moved to another timeline.
        together[0].stop();
        together[2].stop();
        stripStopped.stop();
        engine.Step(1.0 / 60.0);
        Assert.Equal(0, count());
        Assert.False(Tweens.IsTweening(first));
    }
}
