using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private static EngineRuntime NewEngine() => new(new EngineOptions { Seed = 1 });

    private static void Run(EngineRuntime engine, int updates)
    {
        for (int i = 0; i < updates; i++)
            engine.RunUpdate();
    }

    [Fact]
    public void TheStartValueIsReadOnTheFirstUpdateNotAtCreation()
    {
        using var engine = NewEngine();
        float x = 0f;
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear);
        x = 5f; // moved after the tween was made
        Run(engine, 30);
        Assert.Equal(7.5f, x, 3);
        Run(engine, 30);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        using var engine = NewEngine();
        float x = 0f;
        var t = Tweens.To(() => x, v => x = v, 1f, 1f);
        Assert.Equal(Ease.OutQuad, t.Ease);
        Run(engine, 30);
        Assert.Equal(0.75f, x, 3); // 0.5 * (2 - 0.5)
    }

    [Fact]
    public void IntsRoundAndRelativeEndsAddToTheStart()
    {
        using var engine = NewEngine();
        int n = 3;
        Vector2 p = new(1f, 1f);
        Tweens.To(() => n, v => n = v, 4, 1f).SetEase(Ease.Linear);
        Tweens.To(() => p, v => p = v, new Vector2(2f, -1f), 0.5f).SetRelative();
        Run(engine, 36); // 0.6 s
        Assert.Equal(4, n); // 3.6 rounds up
        Assert.Equal(new Vector2(3f, 0f), p);
    }

    private sealed class Box
    {
        public float x;
    }

    // A tween through accessors handed their owner plays exactly as one through closures: the start read late, a
    // relative end, snapping, loops.
    [Fact]
    public void OwnerAccessorsPlayAsClosuresDo()
    {
        using var engine = NewEngine();
        var viaClosure = new Box { x = 1f };
        var viaOwner = new Box { x = 1f };
        ValueTween<float>[] Make(Box closure, Box owner) =>
            [
                Tweens.To(() => closure.x, v => closure.x = v, 3.3f, 0.5f),
                Tweens.To(
                    owner,
                    static b => ((Box)b).x,
                    static (b, v) => ((Box)b).x = v,
                    3.3f,
                    0.5f
                ),
            ];
        foreach (ValueTween<float> t in Make(viaClosure, viaOwner))
            t.SetRelative().SetLoops(2, LoopType.Yoyo).SetSnapping(true);
        viaClosure.x = viaOwner.x = 2f; // read at the first update, not at creation
        for (int i = 0; i < 70; i++)
        {
            engine.RunUpdate();
            Assert.Equal(viaClosure.x, viaOwner.x);
        }
        Assert.Equal(2f, viaOwner.x);
    }

    [Fact]
    public void AZeroDurationTweenCompletesOnItsFirstUpdate()
    {
        using var engine = NewEngine();
        float x = 0f;
        bool done = false;
        Tweens.To(() => x, v => x = v, 9f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        Run(engine, 1);
        Assert.True(done);
        Assert.Equal(9f, x);
    }

    [Fact]
    public void YoyoLoopsGoBackAndForth()
    {
        using var engine = NewEngine();
        float x = 0f;
        int steps = 0;
        bool done = false;
        Tweens
            .To(() => x, v => x = v, 1f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++)
            .OnComplete(() => done = true);
        Run(engine, 30);
        Assert.Equal(1f, x, 3);
        Run(engine, 15);
        Assert.Equal(0.5f, x, 3);
        Run(engine, 15);
        Assert.Equal(0f, x, 3);
        Assert.True(done);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void ASequenceCallbackAtTimeZeroFiresOnTheFirstUpdate()
    {
        using var engine = NewEngine();
        var log = new List<string>();
        Tweens
            .Sequence()
            .AppendCallback(() => log.Add("zero"))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("later"));
        Assert.Empty(log);
        Run(engine, 1);
        Assert.Equal(new[] { "zero" }, log);
        Run(engine, 6);
        Assert.Equal(new[] { "zero", "later" }, log);
    }

    [Fact]
    public void SequencesAppendJoinInsertAndCompleteSkipsUnfiredCallbacks()
    {
        using var engine = NewEngine();
        float a = 0f,
            b = 0f,
            c = 0f;
        var log = new List<string>();
        var seq = Tweens
            .Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => b, v => b = v, 2f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("mid"))
            .Append(Tweens.To(() => c, v => c = v, 3f, 0.5f))
            .InsertCallback(0.9, () => log.Add("late"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        Assert.Equal(1f, seq.Duration);
        Run(engine, 15); // 0.25 s
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(2f, b, 3);
        Assert.Equal(0f, c);
        seq.Complete();
        Assert.Equal(1f, a);
        Assert.Equal(3f, c);
        Assert.Equal(new[] { "complete", "kill" }, log);
        Assert.False(seq.IsActive);
        seq.Play(); // harmless on a dead handle
        Run(engine, 60);
        Assert.Equal(new[] { "complete", "kill" }, log);
    }

    [Fact]
    public void ANestedTweenFollowsItsSequencesClock()
    {
        using var engine = NewEngine();
        float x = 0f;
        float y = 0f;
        Tweens
            .Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .SetUnscaled();
        Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled(false);
        engine.Clock.TimeScale = 0f;
        Run(engine, 30);
        Assert.Equal(0.5f, x, 3); // the unscaled sequence moves while paused
        Assert.Equal(0f, y);
        engine.Clock.TimeScale = 1.5f;
        Run(engine, 20);
        Assert.Equal(0.5f, y, 3);
    }

    [Fact]
    public void FindPauseKillAndCompleteByTargetOrId()
    {
        using var engine = NewEngine();
        var owner = new object();
        float x = 0f,
            y = 0f;
        var killed = new List<string>();
        var tx = Tweens
            .To(() => x, v => x = v, 1f, 1f)
            .SetTarget(owner)
            .OnKill(() => killed.Add("x"));
        var ty = Tweens
            .To(() => y, v => y = v, 1f, 1f)
            .SetId("fade-7")
            .OnKill(() => killed.Add("y"));
        Run(engine, 1);
        Assert.Equal(1, Tweens.Pause(owner));
        float held = x;
        Run(engine, 10);
        Assert.Equal(held, x);
        Assert.True(Tweens.IsTweening(owner));
        Assert.Equal(1, engine.Tweens.CompleteById(new string("fade-7".ToCharArray()))); // equal by value
        Assert.Equal(1f, y);
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(tx.IsActive);
        Assert.False(ty.IsActive);
        Assert.Equal(new[] { "y", "x" }, killed);
        Assert.Equal(0, Tweens.Kill(owner));
    }

    // The frame's walk leaves the tweens inside sequences out, but they are still found and killed by id, in the
    // order they were made, with the walked ones made before, between and after them.
    [Fact]
    public void TweensInsideSequencesAnswerByIdInTheOrderTheyWereMade()
    {
        using var engine = NewEngine();
        var mark = new Mark();
        var names = new Dictionary<Tween, string>();
        var killed = new List<string>();
        T Named<T>(T t, string name)
            where T : Tween
        {
            names.Add(t, name);
            return t.SetId("w").OnKill(() => killed.Add(name));
        }
        Named(TurnTo(mark, 5f, 9f, false), "a");
        Named(SequenceOn(mark, true), "s1").Append(Named(FadeTo(mark, 0f, 9f, true), "b"));
        Run(engine, 2);
        Sequence outer = Named(SequenceOn(mark, false), "s2")
            .Append(Named(TurnTo(mark, 1f, 9f, true), "c"))
            .Join(Named(FadeTo(mark, 1f, 9f, false), "d"));
        Named(TurnTo(mark, 2f, 9f, true), "e");
        Run(engine, 2);
        outer.Append(Named(FadeTo(mark, 0.5f, 9f, true), "f"));
        string[] made = ["a", "s1", "b", "s2", "c", "d", "e", "f"];
        var found = new List<Tween>();
        Assert.Equal(8, engine.Tweens.FindById("w", found));
        Assert.Equal(made, found.ConvertAll(t => names[t]));
        Assert.Equal(8, engine.Tweens.Count);
        Assert.Equal(8, Tweens.KillById("w"));
        Assert.Equal(made, killed);
        Run(engine, 2);
        Assert.Equal(0, engine.Tweens.Count);
        Assert.Equal(0, Tweens.KillById("w"));
    }

    [Fact]
    public void KillByTargetFollowsATweenThatChangesTargetAndForgetsOneThatEnded()
    {
        using var engine = NewEngine();
        var first = new object();
        var second = new object();
        float x = 0f;
        var moved = Tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(first);
        Run(engine, 1);
        moved.SetTarget(second);
        Assert.Equal(0, Tweens.Kill(first));
        Assert.True(Tweens.IsTweening(second));
        var brief = Tweens.To(() => x, v => x = v, 1f, 0f).SetTarget(first);
        Run(engine, 2);
        Assert.False(brief.IsActive);
        Assert.False(Tweens.IsTweening(first));
        // A new tween on a target whose last one ended is found again.
        Tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(first);
        Assert.Equal(1, Tweens.Kill(first));
        Assert.Equal(1, Tweens.Kill(second));
        Assert.False(moved.IsActive);
    }

    [Fact]
    public void KillByTargetRunsTheTargetsTweensInTheOrderTheyWereMade()
    {
        using var engine = NewEngine();
        var owner = new object();
        var other = new object();
        var killed = new List<string>();
        float x = 0f;
        ValueTween<float> Make(string name, object target) =>
            Tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(target).OnKill(() => killed.Add(name));
        Make("a", owner);
        var b = Make("b", other);
        Make("c", owner);
        Run(engine, 1);
        // b moves to the owner later than c was made, but keeps its place before c; d waits for its first update.
        b.SetTarget(owner);
        Make("d", owner);
        var e = Make("e", owner);
        e.SetTarget(other);
        Assert.Equal(4, Tweens.Kill(owner));
        Assert.Equal(new[] { "a", "b", "c", "d" }, killed);
        Assert.True(e.IsActive);
    }

    [Fact]
    public void CallbacksMayCreateAndKillTweensInMidUpdate()
    {
        using var engine = NewEngine();
        float a = 0f,
            b = 0f,
            c = 0f;
        ValueTween<float>? victim = null;
        ValueTween<float>? born = null;
        Tweens
            .To(() => a, v => a = v, 1f, 0f)
            .OnComplete(() =>
            {
                victim!.Kill();
                born = Tweens.To(() => c, v => c = v, 1f, 0f);
            });
        victim = Tweens.To(() => b, v => b = v, 1f, 1f);
        Run(engine, 1);
        Assert.Equal(0f, b); // killed before its turn in the same update
        Assert.Equal(0f, c); // made now, starts at the next update
        Run(engine, 1);
        Assert.Equal(1f, c);
        Assert.False(born!.IsActive);
        Assert.Equal(0, engine.Tweens.Count);
    }

    private sealed class Mark
    {
        public float Turn;
        public float Alpha = 1f;
    }

    private static ValueTween<float> TurnTo(Mark m, float end, float seconds, bool pooled) =>
        (
            pooled
                ? Tweens.Pooled(
                    m,
                    static o => ((Mark)o).Turn,
                    static (o, v) => ((Mark)o).Turn = v,
                    end,
                    seconds
                )
                : Tweens.To(
                    m,
                    static o => ((Mark)o).Turn,
                    static (o, v) => ((Mark)o).Turn = v,
                    end,
                    seconds
                )
        ).SetTarget(m);

    private static ValueTween<float> FadeTo(Mark m, float end, float seconds, bool pooled) =>
        (
            pooled
                ? Tweens.Pooled(
                    m,
                    static o => ((Mark)o).Alpha,
                    static (o, v) => ((Mark)o).Alpha = v,
                    end,
                    seconds
                )
                : Tweens.To(
                    m,
                    static o => ((Mark)o).Alpha,
                    static (o, v) => ((Mark)o).Alpha = v,
                    end,
                    seconds
                )
        ).SetTarget(m);

    private static Sequence SequenceOn(object target, bool pooled) =>
        (pooled ? Tweens.PooledSequence() : Tweens.Sequence()).SetTarget(target);

    // A warning mark: a strip that pulses for ever, and an icon that wobbles (turns and blinks, each a sequence of
    // its own, held by a sequence on the strip) whenever the blow nears; a new wobble stops the icon's last one.
    private static List<string> WarningTrace(bool pooled)
    {
        using var engine = NewEngine();
        var strip = new Mark();
        var icon = new Mark();
        var trace = new List<string>();
        SequenceOn(strip, pooled)
            .Append(FadeTo(strip, 0.5f, 0.25f, pooled).SetEase(Ease.OutSine))
            .Append(FadeTo(strip, 1f, 0.25f, pooled).SetEase(Ease.OutSine))
            .SetLoops(-1);
        void Wobble(int n)
        {
            Tweens.Kill(icon);
            Sequence turn = SequenceOn(icon, pooled);
            foreach (float angle in new[] { 14f, -8f, 3f, 0f })
                turn.Append(TurnTo(icon, angle, 1f / 12f, pooled).SetEase(Ease.OutSine));
            Sequence blink = SequenceOn(icon, pooled).OnKill(() => trace.Add($"blink {n} killed"));
            foreach (float alpha in new[] { 0.5f, 1f })
                blink.Append(
                    FadeTo(icon, alpha, 0.125f, pooled)
                        .OnComplete(() => trace.Add($"blink {n} step"))
                );
            SequenceOn(strip, pooled)
                .Append(turn)
                .Join(blink)
                .OnComplete(() => trace.Add($"wobble {n} complete"))
                .OnKill(() => trace.Add($"wobble {n} killed"));
        }
        for (int frame = 0; frame < 150; frame++)
        {
            // A wobble cut short by the next, then two that play out, the last made while the pool holds the others.
            if (frame is 0 or 10 or 60 or 120)
                Wobble(frame);
            engine.RunUpdate();
            trace.Add(
                $"{frame}: {strip.Alpha:F4} {icon.Turn:F4} {icon.Alpha:F4} {engine.Tweens.Count}"
            );
        }
        return trace;
    }

    [Fact]
    public void PooledTweensPlayFrameForFrameAsNewOnes()
    {
        List<string> plain = WarningTrace(pooled: false);
        List<string> pooled = WarningTrace(pooled: true);
        Assert.Equal(plain, pooled);
        Assert.Contains("wobble 60 complete", pooled);
    }

    private sealed class Strip
    {
        public float ScaleY = 0.75f;
        public float Alpha = 0.5f;
        public float Turn;
        public int Writes;
    }

    // A value of a strip that tweens move, read and written through accessors made once, as a node's are.
    private sealed record StripValue(Func<object, float> Get, Action<object, float> Set);

    private static readonly StripValue ScaleYOf = new(
        static o => ((Strip)o).ScaleY,
        static (o, v) =>
        {
            ((Strip)o).Writes++;
            ((Strip)o).ScaleY = v;
        }
    );
    private static readonly StripValue AlphaOf = new(
        static o => ((Strip)o).Alpha,
        static (o, v) =>
        {
            ((Strip)o).Writes++;
            ((Strip)o).Alpha = v;
        }
    );
    private static readonly StripValue TurnOf = new(
        static o => ((Strip)o).Turn,
        static (o, v) =>
        {
            ((Strip)o).Writes++;
            ((Strip)o).Turn = v;
        }
    );

    // The same timelines on two strips, one through closures (which never tell what they write, so every step writes
    // at every pass) and one through owner accessors (a step another step writes over later in the same pass is not
    // written): a pulse of two joined pairs looping for ever, one loop yoyo, a wobble of one value turned step after
    // step and cut short by the next, a step with an update callback that reads what it writes, and an outside write
    // of a pulsed value between passes. Every value must be the same bit for bit at every frame, and the owner's
    // strip must have been written less.
    private static (List<string> Trace, int Writes) StripTrace(bool owner)
    {
        using var engine = NewEngine();
        var strip = new Strip();
        var trace = new List<string>();
        ValueTween<float> To(StripValue value, float end, float seconds) =>
            (
                owner
                    ? Tweens.To(strip, value.Get, value.Set, end, seconds)
                    : Tweens.To(() => value.Get(strip), v => value.Set(strip, v), end, seconds)
            ).SetEase(Ease.OutSine);
        Tweens
            .Sequence()
            .Append(To(ScaleYOf, 1f, 0.25f))
            .Join(To(AlphaOf, 1f, 0.25f))
            .Append(To(ScaleYOf, 0.75f, 0.25f))
            .Join(To(AlphaOf, 0.5f, 0.25f))
            .SetLoops(-1);
        Tweens
            .Sequence()
            .Append(To(AlphaOf, 0.2f, 0.1f))
            .Append(To(AlphaOf, 0.9f, 0.1f).SetRelative())
            .SetLoops(4, LoopType.Yoyo);
        void Wobble(int n)
        {
            Tweens.Kill(strip);
            // The step that calls back comes first in the list, so the turns write over it.
            Sequence wobble = Tweens
                .Sequence()
                .SetTarget(strip)
                .Insert(
                    0.2,
                    To(TurnOf, 5f, 0.1f).OnUpdate(() => trace.Add($"wobble {n} at {strip.Turn:R}"))
                );
            float[] angles = [14f, -8f, 3f, -2f, 1f, 0f];
            for (int i = 0; i < angles.Length; i++)
                wobble.Insert(i / 12.0, To(TurnOf, angles[i], 1f / 12f));
        }
        for (int frame = 0; frame < 200; frame++)
        {
            if (frame is 3 or 20 or 80)
                Wobble(frame);
            if (frame is 50 or 51 or 130)
                strip.ScaleY = 3f;
            engine.RunUpdate();
            trace.Add($"{frame}: {strip.ScaleY:R} {strip.Alpha:R} {strip.Turn:R}");
        }
        return (trace, strip.Writes);
    }

    [Fact]
    public void AStepWrittenOverLaterInItsPassShowsNothingDifferent()
    {
        (List<string> closures, int allWrites) = StripTrace(owner: false);
        (List<string> owners, int fewerWrites) = StripTrace(owner: true);
        Assert.Equal(closures, owners);
        Assert.InRange(fewerWrites, 1, allWrites * 3 / 4);
    }

    // A looping sequence must play every loop as its first: a step not yet reached in the loop shows nothing, and
    // the loop starts again from where the first step begins. A pulse (up, then down, with a fade joining the down
    // step) and a yoyo of the same pulse, sampled at every frame over several loops; the yoyo's backward loops play
    // the forward one in reverse. Before, the later loops showed the down step's start over the up step, and the
    // fade stood at its end through the first half of each loop after the first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLoopOfASequencePlaysAsItsFirst(bool owner)
    {
        using var engine = NewEngine();
        var pulse = new Strip();
        var yoyo = new Strip();
        ValueTween<float> To(Strip strip, StripValue value, float end) =>
            (
                owner
                    ? Tweens.To(strip, value.Get, value.Set, end, 0.25f)
                    : Tweens.To(() => value.Get(strip), v => value.Set(strip, v), end, 0.25f)
            ).SetEase(Ease.Linear);
        Sequence Pulse(Strip strip) =>
            Tweens
                .Sequence()
                .Append(To(strip, ScaleYOf, 1f))
                .Append(To(strip, ScaleYOf, 0.25f))
                .Join(To(strip, AlphaOf, 1f));
        Pulse(pulse).SetLoops(-1);
        Pulse(yoyo).SetLoops(4, LoopType.Yoyo);
        const int loop = 30;
        var pulses = new List<(float, float)>();
        var yoyos = new List<(float, float)>();
        for (int frame = 0; frame < 4 * loop; frame++)
        {
            engine.RunUpdate();
            pulses.Add((pulse.ScaleY, pulse.Alpha));
            yoyos.Add((yoyo.ScaleY, yoyo.Alpha));
        }
        // The first loop: up from 0.75 to 1 over the first half, then down to 0.25 as the strip fades in.
        Assert.Equal(0.75f + 0.25f * 5 / 15, pulses[4].Item1, 3);
        Assert.Equal(0.5f, pulses[4].Item2, 3);
        Assert.Equal(1f, pulses[14].Item1, 3);
        Assert.Equal(1f - 0.75f * 5 / 15, pulses[19].Item1, 3);
        Assert.Equal(0.5f + 0.5f * 5 / 15, pulses[19].Item2, 3);
        for (int i = 0; i < loop - 1; i++)
        {
            for (int k = 1; k < 4; k++)
            {
                Assert.Equal(pulses[i].Item1, pulses[k * loop + i].Item1, 3);
                Assert.Equal(pulses[i].Item2, pulses[k * loop + i].Item2, 3);
                int mirrored = (k & 1) == 1 ? loop - 2 - i : i;
                Assert.Equal(yoyos[i].Item1, yoyos[k * loop + mirrored].Item1, 3);
                Assert.Equal(yoyos[i].Item2, yoyos[k * loop + mirrored].Item2, 3);
            }
        }
    }

    // A step starts once the timeline has passed both its place and its own delay, and then follows its ramp: steps
    // placed apart, together, with a delay longer than the gap to the next, and at the very start.
    [Fact]
    public void ANestedStepStartsAtItsPlacePlusItsDelay()
    {
        using var engine = NewEngine();
        (double At, float Delay)[] steps =
        [
            (0, 0f),
            (0, 0.1f),
            (0.25, 0f),
            (0.25, 0.3f),
            (0.5, 0f),
        ];
        var values = new float[steps.Length];
        Sequence sequence = Tweens.Sequence();
        for (int i = 0; i < steps.Length; i++)
        {
            int k = i;
            sequence.Insert(
                steps[i].At,
                Tweens
                    .To(() => values[k], v => values[k] = v, 1f, 0.25f)
                    .SetEase(Ease.Linear)
                    .SetDelay(steps[i].Delay)
            );
        }
        for (int frame = 1; frame <= 60; frame++)
        {
            engine.RunUpdate();
            double time = frame * (double)(1f / 60f);
            for (int k = 0; k < steps.Length; k++)
            {
                double expected = Math.Clamp((time - steps[k].At - steps[k].Delay) / 0.25, 0, 1);
                Assert.Equal(expected, values[k], 2);
            }
        }
    }

    // A finished sequence takes its tweens with it: they no longer answer for their target, walk with the live
    // ones or keep their pool waiting, and each ends once. Before, they stayed listed until their target was
    // killed, and a kill of that target ran their on-kill long after they had played out.
    [Fact]
    public void TweensNestedInAFinishedSequenceDieWithIt()
    {
        using var engine = NewEngine();
        var icon = new Mark();
        var ends = new List<string>();
        ValueTween<float> turn = TurnTo(icon, 10f, 0.25f, true).OnKill(() => ends.Add("turn"));
        ValueTween<float> fade = FadeTo(icon, 0f, 0.25f, true).OnKill(() => ends.Add("fade"));
        Sequence inner = SequenceOn(icon, true).Append(fade).OnKill(() => ends.Add("inner"));
        Sequence outer = SequenceOn(icon, true)
            .Append(turn)
            .Append(inner)
            .OnKill(() => ends.Add("outer"));
        Run(engine, 20);
        Assert.True(Tweens.IsTweening(icon));
        Run(engine, 20); // the whole half second and a little more
        Assert.False(outer.IsActive);
        Assert.Equal(10f, icon.Turn);
        Assert.Equal(0f, icon.Alpha);
        Run(engine, 2);
        Assert.False(Tweens.IsTweening(icon));
        Assert.Equal(0, engine.Tweens.Count);
        Assert.True(turn.IsComplete && inner.IsComplete && fade.IsComplete);
        Assert.Equal(new[] { "outer", "turn", "inner", "fade" }, ends);
        Assert.Equal(0, Tweens.Kill(icon));
        Assert.Equal(4, ends.Count);
        var again = new List<Tween>();
        for (int i = 0; i < 2; i++)
            again.Add(Tweens.PooledSequence());
        again.Add(TurnTo(icon, 1f, 1f, true));
        again.Add(FadeTo(icon, 1f, 1f, true));
        Assert.Contains(inner, again);
        Assert.Contains(outer, again);
        Assert.True(again.Contains(turn) || again.Contains(fade));
    }

    [Fact]
    public void APooledTweenComesBackOnlyOnceNoSequenceCanReachIt()
    {
        using var engine = NewEngine();
        var strip = new Mark();
        var icon = new Mark();
        var other = new Mark();
        Sequence inner = SequenceOn(icon, true).Append(TurnTo(icon, 10f, 1f, true));
        Sequence outer = SequenceOn(strip, true).Append(inner).AppendInterval(1f);
        Run(engine, 3);
        Tweens.Kill(icon); // the inner sequence dies; the outer still goes through its entries
        Run(engine, 2);
        float stopped = icon.Turn;
        var made = new List<Sequence>();
        for (int i = 0; i < 3; i++)
            made.Add(SequenceOn(other, true).Append(FadeTo(other, 0f, 1f, true)));
        Assert.DoesNotContain(inner, made);
        Run(engine, 30);
        Assert.Equal(stopped, icon.Turn); // nothing the outer holds moved again
        Tweens.Kill(other);
        Run(engine, 90);
        Assert.False(outer.IsActive);
        Run(engine, 1);
        var again = new List<Sequence>();
        for (int i = 0; i < 5; i++)
            again.Add(Tweens.PooledSequence());
        Assert.Contains(inner, again);
        Assert.Contains(outer, again);

        // What comes back is as new: no callbacks, settings or values of its last life.
        int completed = 0;
        ValueTween<float> first = TurnTo(other, 1f, 0.1f, true)
            .SetDelay(1f)
            .SetLoops(3)
            .OnComplete(() => completed++);
        Run(engine, 200);
        Assert.Equal(1, completed);
        other.Turn = 2f;
        ValueTween<float> reused = TurnTo(other, 4f, 1f, true).SetEase(Ease.Linear);
        Assert.Same(first, reused);
        Assert.True(
            reused is { IsActive: true, IsComplete: false, HasStarted: false, Loops: 1, Delay: 0f }
        );
        Run(engine, 30);
        Assert.Equal(3f, other.Turn, 3);
        Run(engine, 40);
        Assert.Equal(1, completed);
        Assert.True(reused.IsComplete);
    }
}
