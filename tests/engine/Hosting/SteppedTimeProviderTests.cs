/*
 * Checks a clock that stands still until a test calls Advance, and the timers that hang on it.
 * Advance moves the time forward and fires the timers due on the way, so waits of hours take no
 * real time. The timer tests create their timers first, then advance and read what the callbacks
 * recorded.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Engine.Hosting;

namespace Zenthra.Engine.Tests.Hosting;

public sealed class SteppedTimeProviderTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 23, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheClockMovesOnlyWhenAdvanced()
    {
        var time = new SteppedTimeProvider(Start);
        long before = time.GetTimestamp();
        Thread.Sleep(20);
        Assert.Equal(Start, time.GetUtcNow());
        Assert.Equal(before, time.GetTimestamp());

        time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 23, 0, 0, TimeSpan.Zero), time.GetUtcNow());
        Assert.Equal(TimeSpan.FromDays(1), time.GetElapsedTime(before));
        Assert.Equal(TimeZoneInfo.Utc, time.LocalTimeZone);
        // Even one tick backwards is refused, which keeps timestamps from running back.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.Advance(TimeSpan.FromTicks(-1)));
    }

    [Fact]
    public void TimersFireInDueOrderEachSeeingItsOwnTime()
    {
        var time = new SteppedTimeProvider(Start);
        var fired = new List<string>();
        using ITimer late = time.CreateTimer(
            _ => fired.Add($"late@{time.GetUtcNow():HH:mm}"),
            null,
            TimeSpan.FromMinutes(30),
            Timeout.InfiniteTimeSpan
        );
        using ITimer early = time.CreateTimer(
            _ => fired.Add($"early@{time.GetUtcNow():HH:mm}"),
            null,
            TimeSpan.FromMinutes(10),
            Timeout.InfiniteTimeSpan
        );
        using ITimer cancelled = time.CreateTimer(
            _ => fired.Add("cancelled"),
            null,
            TimeSpan.FromMinutes(5),
            Timeout.InfiniteTimeSpan
        );
        cancelled.Dispose();

        time.Advance(TimeSpan.FromMinutes(9));
        // 23:09 is before both live timers; the one due at 23:05 was disposed and must not show.
        Assert.Empty(fired);
        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(["early@23:10", "late@23:30"], fired);
        // The clock ends where it was sent, not at the last timer.
        Assert.Equal(Start.AddMinutes(69), time.GetUtcNow());
    }

    [Fact]
    public void APeriodicTimerFiresOncePerPeriodPassed()
    {
        var time = new SteppedTimeProvider(Start);
        int count = 0;
        using ITimer timer = time.CreateTimer(
            _ => count++,
            null,
            TimeSpan.FromSeconds(1),
            TimeSpan.FromSeconds(1)
        );
        time.Advance(TimeSpan.FromSeconds(3.5));
        // Calls are due at 1, 2 and 3 seconds; the fourth, at 4, lies beyond 3.5. One long Advance
        // must not fold the periods it passes into a single call.
        Assert.Equal(3, count);
        // An infinite due time stops the timer, so the ten seconds that follow add nothing.
        timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(3, count);
    }

    [Fact]
    public async Task ADelayOnTheSteppedClockEndsWhenTheClockPassesIt()
    {
        var time = new SteppedTimeProvider(Start);
        Task delay = Task.Delay(TimeSpan.FromHours(2), time);
        time.Advance(TimeSpan.FromHours(1));
        Assert.False(delay.IsCompleted);
        time.Advance(TimeSpan.FromHours(1));
        // The clock now stands exactly at the two hours. The five seconds are real time, so a
        // delay that never ended would fail the test rather than hang it.
        await delay.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
