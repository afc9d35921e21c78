/*
 * Checks how the hub visits its timed objects: when a tick falls due, which handlers are saved
 * after it, and what happens when the list changes during a visit. Timed records every server time
 * it is given and answers through a delegate whether its state changed. Tests call updateTimers to
 * force one visit, or updateBy1s to go through the hub's frame accumulation. The clock is replaced
 * through the ntpEffective and ntpTime hooks, so no real time is involved.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class ServerTimeTimersTests
{
    /// <summary>
    /// A true result tells the hub that state changed and that the handler registered with this
    /// object needs saving.
    /// </summary>
    private sealed class Timed(Func<int, bool> changed) : IUpdateTimeObject
    {
        public readonly List<int> seen = new();

        public bool updateByNtpTime(int ntpTime)
        {
            seen.Add(ntpTime);
            return changed(ntpTime);
        }
    }

    /// <summary>
    /// The time sits in a one-element array so that the hub's delegate and the test share one
    /// changeable value. Timers already registered are removed first, and the caller must dispose
    /// the returned fixture.
    /// </summary>
    private static (ShellFixture, int[] time) fixture(bool effective = true)
    {
        var f = new ShellFixture();
        int[] time = [1000];
        f.global.removeAllUpdateTime();
        f.global.ntpEffective = () => effective;
        f.global.ntpTime = () => time[0];
        return (f, time);
    }

    [Fact]
    public void ChangedStateSavesEachHandlerOnceAndQuietStateNever()
    {
        (ShellFixture f, _) = fixture();
        using (f)
        {
            var busy = new RecordingHandler("busy");
            var quiet = new RecordingHandler("quiet");
            // Two changed objects share busy, yet it is saved once per visit, not once per object.
            // The entry with a null handler also reports a change, which must pass without a save.
            f.global.addUpdateTime(new Timed(_ => true), busy);
            f.global.addUpdateTime(new Timed(_ => true), busy);
            f.global.addUpdateTime(new Timed(_ => false), quiet);
            f.global.addUpdateTime(new Timed(_ => true), null);
            f.global.updateTimers();
            Assert.Equal(1, busy.saves);
            Assert.Equal(0, quiet.saves);
        }
    }

    [Fact]
    public void RegisteringAgainKeepsOneEntryWithTheLaterHandler()
    {
        (ShellFixture f, _) = fixture();
        using (f)
        {
            var first = new RecordingHandler("first");
            var second = new RecordingHandler("second");
            var timed = new Timed(_ => true);
            f.global.addUpdateTime(timed, first);
            f.global.addUpdateTime(timed, second);
            // Counts are compared with each other and not with 1, because the hub may hold entries
            // of its own after the list is emptied.
            int before = f.global.updateTimeObjectCount;
            // This object was never registered, so removing it must leave the entry for timed
            // alone even though both are of the same type.
            f.global.removeUpdateTime(new Timed(_ => true));
            f.global.updateTimers();
            Assert.Equal(before, f.global.updateTimeObjectCount);
            Assert.Single(timed.seen);
            Assert.Equal((0, 1), (first.saves, second.saves));
        }
    }

    [Fact]
    public void FramesOfTwentyMillisecondsTickEverySecondFrame()
    {
        (ShellFixture f, int[] time) = fixture();
        using (f)
        {
            var timed = new Timed(_ => false);
            f.global.addUpdateTime(timed, null);
            for (int frame = 1; frame <= 6; frame++)
            {
                time[0] = frame;
                // One frame of 0.02 s is too short for a tick, two make 0.04 s and are enough.
                // With the clock set to the frame number, visits land on 2, 4 and 6.
                f.global.updateBy1s(0.02f);
            }
            Assert.Equal(new[] { 2, 4, 6 }, timed.seen);
        }
    }

    [Fact]
    public void AnUntrustedClockVisitsNothingAndDoesNotCatchUp()
    {
        bool effective = false;
        var f = new ShellFixture();
        using (f)
        {
            f.global.removeAllUpdateTime();
            f.global.ntpEffective = () => effective;
            f.global.ntpTime = () => 50;
            var timed = new Timed(_ => true);
            f.global.addUpdateTime(timed, null);
            // Each of these steps is long enough for a tick, but the clock is not effective, so
            // all five are lost. Once it becomes effective, one step gives one visit, not six.
            for (int i = 0; i < 5; i++)
                f.global.updateBy1s(0.04f);
            Assert.Empty(timed.seen);
            effective = true;
            f.global.updateBy1s(0.04f);
            Assert.Equal(new[] { 50 }, timed.seen);
        }
    }

    [Fact]
    public void ATickMayRegisterAndRemoveObjectsWhileItRuns()
    {
        (ShellFixture f, _) = fixture();
        using (f)
        {
            var late = new Timed(_ => false);
            // Declared before it is assigned so that the lambda can name the very object it
            // belongs to.
            Timed? self = null;
            self = new Timed(_ =>
            {
                f.global.addUpdateTime(late, null);
                f.global.removeUpdateTime(self!);
                return false;
            });
            f.global.addUpdateTime(self, null);
            f.global.updateTimers();
            // An object added during a visit waits for the next one, so late is still empty here
            // and has a single entry after the second call. The object that removed itself is
            // already gone.
            Assert.Empty(late.seen);
            Assert.False(f.global.hasUpdateTime(self));
            f.global.updateTimers();
            Assert.Single(late.seen);
        }
    }
}
