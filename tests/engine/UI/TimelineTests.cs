/*
 * Plays transitions and frame timers on a clock stepped in frames of 1/60 s, and checks positions,
 * callbacks and preset values after chosen frame counts. Panel registers package T8 from inline
 * XML and puts one component on a fresh stage; the carry test builds its own package T9. UIPackage
 * and UITimers are static, so a test that adds a package removes it at its end, and the shared
 * xUnit collection keeps these tests from running in parallel with others of that collection. The
 * tracks use linear ease, so an expected position is simply elapsed time over duration.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class TimelineTests
{
    /// <summary>
    /// Registers T8 on each call, so the caller has to remove the package when it is done. The
    /// move's tracks and hook carry times counted after its 0.5 s delay: the hook at 0.5 falls 1 s
    /// after Play.
    /// </summary>
    private static (UIStage, UIComponent) Panel()
    {
        var stage = new UIStage();
        UIPackage.AddPackage(
            "T8",
            new[]
            {
                (
                    "P.xml",
                    """
                    <Component name="P" size="400,400">
                      <Graph name="box" size="100,100" pos="50,50"/>
                      <Transition name="move" delay="0.5">
                        <Track target="box" kind="position" at="0" duration="1" from="0,0" to="100,200" ease="linear"/>
                        <Track target="box" kind="visible" at="1" to="0"/>
                        <Hook name="half" at="0.5"/>
                      </Transition>
                      <Transition name="pop" preset="popIn" target="box"/>
                    </Component>
                    """
                ),
            }
        );
        var panel = (UIComponent)UIPackage.CreateObject("T8", "P")!;
        stage.Root.AddChild(panel);
        return (stage, panel);
    }

    [Fact]
    public void TracksHooksDelayAndCompletionRunOnRealTime()
    {
        (UIStage stage, UIComponent panel) = Panel();
        UITransition move = panel.GetTransition("move")!;
        UIObject box = panel.GetChild("box")!;
        var log = new List<string>();
        // The hook at 1 s fires on the frame that crosses it: 61/60 s, 0.52 s into the move.
        move.SetHook("half", () => log.Add("half at " + System.MathF.Round(box.X)));
        // 0.5 s of delay plus the position track, which ends 1 s into the move.
        Assert.Equal(1.5f, move.TotalDuration);

        move.Play(() => log.Add("done"));
        // 29 frames are 0.483 s, still inside the delay, so the box keeps its own x of 50 instead
        // of jumping to the track's start at 0.
        stage.Step(29);
        Assert.Equal(50f, box.X);
        // 60 frames make 1 s, half way through the track: x is 50 again, so it is y, near 100,
        // that shows the move has begun.
        stage.Step(31);
        Assert.InRange(box.X, 49f, 51f);
        Assert.InRange(box.Y, 98f, 102f);
        // Frame 91 is at 1.517 s, just past the end. The logged 52 is 100 * 0.517 rounded, which
        // shows that the tracks are applied before the hook of the same frame runs.
        stage.Step(31);
        Assert.Equal(new[] { "half at 52", "done" }, log);
        Assert.Equal((100f, 200f), (box.X, box.Y));
        Assert.False(box.Visible);
        Assert.False(move.Playing);
        UIPackage.RemovePackage("T8");
    }

    [Fact]
    public void StopFiresNothingAndTimeScaleAndRepeatCountOnTheWholeTimeline()
    {
        (UIStage stage, UIComponent panel) = Panel();
        UITransition move = panel.GetTransition("move")!;
        int done = 0;
        int hooks = 0;
        move.SetHook("half", () => hooks++);
        move.Play(() => done++);
        stage.Step(20);
        // Stopped at 0.33 s, before the hook. The 120 frames that follow would outlast the whole
        // 1.5 s, so a count above zero would mean the stopped move had run on.
        move.Stop();
        stage.Step(120);
        Assert.Equal((0, 0), (done, hooks));

        move.TimeScale = 2f;
        move.Play(() => done++, times: 2);
        // At double speed a pass takes 0.75 s, or 45 frames, delay included. 46 frames therefore
        // cover one pass and one hook, but the completion callback waits for the second pass.
        stage.Step(46);
        Assert.Equal((0, 1), (done, hooks));
        stage.Step(46);
        Assert.Equal((1, 2), (done, hooks));
        UIPackage.RemovePackage("T8");
    }

    [Fact]
    public void ACarriedOwnerGoesOnWithItsOwnMoveFromWhereItWasTaken()
    {
        var stage = new UIStage();
        UIPackage.AddPackage(
            "T9",
            new[]
            {
                (
                    "Q.xml",
                    """
                    <Component name="Q" size="100,100">
                      <Graph name="dot" size="10,10" pos="5,5"/>
                      <Transition name="rise">
                        <Track kind="position" at="0" duration="1" to="0,-60" relative="true" ease="linear"/>
                        <Track target="dot" kind="position" at="0" duration="1" to="30,0" relative="true" ease="linear"/>
                      </Transition>
                    </Component>
                    """
                ),
            }
        );
        var q = (UIComponent)UIPackage.CreateObject("T9", "Q")!;
        stage.Root.AddChild(q);
        q.SetPosition(10f, 20f);
        UIObject dot = q.GetChild("dot")!;
        UITransition rise = q.GetTransition("rise")!;
        rise.Play();
        stage.Step(30);
        // After 30 frames q has risen from y 20 to -10. The carry adds (100, 5) at once, giving
        // (110, -5), and leaves the remaining 30 of the rise to play.
        rise.Carry(100f, 5f);
        Assert.Equal((110f, -5f), (q.X, q.Y), new NearPoint());
        stage.Step(30);
        // Half the rise before the carry, half after, counted from the new ground; the child's move is the child's.
        Assert.Equal((110f, -35f), (q.X, q.Y), new NearPoint());
        Assert.Equal((35f, 5f), (dot.X, dot.Y), new NearPoint());
        UIPackage.RemovePackage("T9");
    }

    /// <summary>
    /// Accepts points less than 0.5 apart on both axes, since summed 1/60 s steps do not land
    /// exactly on whole numbers.
    /// </summary>
    private sealed class NearPoint : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            System.MathF.Abs(a.Item1 - b.Item1) < 0.5f
            && System.MathF.Abs(a.Item2 - b.Item2) < 0.5f;

        /// <summary>
        /// Points that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) p) => 0;
    }

    [Fact]
    public void APresetScalesAboutTheCentreAndEndsAtRest()
    {
        (UIStage stage, UIComponent panel) = Panel();
        UIObject box = panel.GetChild("box")!;
        panel.GetTransition("pop")!.Play();
        // Read before any step: Play itself puts the preset's first values on the box, so it is
        // not seen at full size for a frame.
        Assert.Equal((0.6f, 0f), (box.ScaleX, box.Alpha));
        Assert.Equal(new SkiaSharp.SKPoint(0.5f, 0.5f), box.Pivot);
        // The left edge still reads the 50 given in the package, although the pivot is now the
        // centre and the scale 0.6.
        Assert.Equal(50f, box.MinX);
        stage.Step(30);
        Assert.Equal((1f, 1f, 1f), (box.ScaleX, box.ScaleY, box.Alpha));
        UIPackage.RemovePackage("T8");
    }

    [Fact]
    public void TimersRunPerFrameOnceAndRepeatingAndCanRemoveThemselves()
    {
        var stage = new UIStage();
        var log = new List<string>();
        void EveryFrame(object? _) => log.Add("frame");
        void Twice(object? p) => log.Add("twice " + p);
        void SelfRemoving(object? _)
        {
            log.Add("self");
            // This makes a new delegate for the same local function, so the timer has to be found
            // by delegate equality. Without the removal "self" would be logged again on the next
            // frames.
            UITimers.Remove(SelfRemoving);
        }
        UITimers.AddUpdate(EveryFrame);
        // 0.1 s is six frames, so nothing shows in the first three. The ten after them reach frame
        // 13, just past the second firing at 0.2 s, and the used-up timer is gone.
        UITimers.Add(0.1f, 2, Twice, "x");
        UITimers.Add(0f, 0, SelfRemoving);
        stage.Step(3);
        Assert.Equal(new[] { "frame", "self", "frame", "frame" }, log);
        log.Clear();
        UITimers.Remove(EveryFrame);
        stage.Step(10);
        Assert.Equal(new[] { "twice x", "twice x" }, log);
        Assert.False(UITimers.Exists(Twice));
    }
}
