using System;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Game.Tests.Scene;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.Core;

[Collection(SceneEngine.Name)]
public sealed class WarningPulseTests
{
    // A strip on the shared pulse beside a twin that pulses on a sequence of its own, as each strip once did.
    private sealed class Pair
    {
        public readonly CCNode strip = CCNode.node<CCNode>("strip");
        public readonly CCNode twin = CCNode.node<CCNode>("twin");
        public WarningPulse? pulse;

        public Pair(float scaleY = WarningPulse.Low, float alpha = WarningPulse.LowAlpha)
        {
            foreach (CCNode n in new[] { strip, twin })
            {
                n.scaleY = scaleY;
                n.alpha = alpha;
            }
        }

        public void start()
        {
            INodeAction.stopAllActions(strip);
            INodeAction.stopAllActions(twin);
            pulse = WarningPulse.start(strip);
            INodeAction
                .createPooledSequence(twin)
                .Append(INodeAction.pooledScaleYTo(twin, 1f, 0.75f).SetEase(Ease.OutSine))
                .Join(INodeAction.pooledFadeTo(twin, 1f, 0.75f).SetEase(Ease.OutSine))
                .Append(INodeAction.pooledScaleYTo(twin, 0.75f, 0.75f).SetEase(Ease.OutSine))
                .Join(INodeAction.pooledFadeTo(twin, 0.5f, 0.75f).SetEase(Ease.OutSine))
                .SetLoops(-1);
        }

        public void stop()
        {
            INodeAction.stopAllActions(strip);
            INodeAction.stopAllActions(twin);
        }

        public void check(int frame)
        {
            Assert.True(
                BitConverter.SingleToInt32Bits(strip.scaleY)
                    == BitConverter.SingleToInt32Bits(twin.scaleY),
                $"frame {frame}: height {strip.scaleY} against {twin.scaleY}"
            );
            Assert.True(
                BitConverter.SingleToInt32Bits(strip.alpha)
                    == BitConverter.SingleToInt32Bits(twin.alpha),
                $"frame {frame}: alpha {strip.alpha} against {twin.alpha}"
            );
        }
    }

    [Fact]
    public void StripsStartedTogetherShareOneTimelineAndShowWhatTheirOwnPulsesWould()
    {
        using EngineRuntime engine = SceneEngine.make();
        var together = new[] { new Pair(), new Pair(), new Pair() };
        var otherStart = new Pair(scaleY: 1f);
        var later = new Pair();
        var restarted = new Pair();
        var released = new Pair();
        foreach (Pair p in together)
            p.start();
        restarted.start();
        released.start();
        otherStart.start();
        Assert.Same(together[0].pulse, together[1].pulse);
        Assert.Same(together[0].pulse, restarted.pulse);
        Assert.NotSame(together[0].pulse, otherStart.pulse);
        Pair[] all = [.. together, otherStart, later, restarted, released];

        try
        {
            for (int frame = 1; frame <= 400; frame++)
            {
                // The battle's clock: sped up, then paused, then back, all on the pulse.
                Time.TimeScale =
                    frame < 100 ? 1f
                    : frame < 150 ? 1.5f
                    : frame < 170 ? 0f
                    : 1f;
                if (frame == 7)
                    later.start();
                if (frame == 60)
                    restarted.start();
                if (frame == 80)
                    together[1].stop();
                if (frame == 120)
                {
                    released.strip.remove();
                    INodeAction.stopAllActions(released.twin);
                }
                engine.Step(1.0 / 60.0);
                foreach (Pair p in all)
                {
                    if (p != released || frame < 120)
                        p.check(frame);
                }
            }
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        Assert.NotSame(together[0].pulse, later.pulse);
        Assert.NotSame(together[0].pulse, restarted.pulse);
        Assert.Equal(2, together[0].pulse!.Count);

        // The last strip off a timeline ends it.
        WarningPulse shared = together[0].pulse!;
        together[0].stop();
        together[2].stop();
        engine.Step(1.0 / 60.0);
        Assert.Equal(0, shared.Count);
        Assert.False(Tweens.IsTweening(shared));
    }
}
