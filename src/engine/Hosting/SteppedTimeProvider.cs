using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Engine.Hosting;

/// <summary>A clock that only moves when told, shared by the headless game and its server so a script can skip a day.</summary>
/// <remarks>Timers fire on the thread that advances the clock, in order of their due time, each seeing the clock at its
/// own due time.</remarks>
public sealed class SteppedTimeProvider : TimeProvider
{
    private readonly object sync = new();
    private readonly DateTimeOffset start;
    private readonly List<SteppedTimer> timers = [];
    private long elapsedTicks;

    public SteppedTimeProvider(DateTimeOffset start)
    {
        this.start = start.ToUniversalTime();
    }

    public TimeSpan Elapsed
    {
        get
        {
            lock (sync)
                return new TimeSpan(elapsedTicks);
        }
    }

    // A run must not depend on the machine's zone: the game's day starts at UTC midnight here.
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (sync)
            return start.AddTicks(elapsedTicks);
    }

    public override long GetTimestamp()
    {
        lock (sync)
            return elapsedTicks;
    }

    /// <summary>Moves the clock forward, firing every timer that falls due on the way.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        long target;
        lock (sync)
            target = elapsedTicks + by.Ticks;
        while (TakeDueTimer(target) is { } timer)
            timer.Fire();
        lock (sync)
            elapsedTicks = Math.Max(elapsedTicks, target);
    }

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private SteppedTimer? TakeDueTimer(long target)
    {
        lock (sync)
        {
            SteppedTimer? earliest = null;
            foreach (SteppedTimer timer in timers)
            {
                if (
                    timer.DueTicks <= target
                    && (earliest is null || timer.DueTicks < earliest.DueTicks)
                )
                    earliest = timer;
            }
            if (earliest is null)
                return null;
            elapsedTicks = Math.Max(elapsedTicks, earliest.DueTicks);
            if (earliest.PeriodTicks > 0)
                earliest.DueTicks += earliest.PeriodTicks;
            else
                timers.Remove(earliest);
            return earliest;
        }
    }

    private void Schedule(SteppedTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (sync)
        {
            timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan)
                return;
            ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
            timer.DueTicks = elapsedTicks + dueTime.Ticks;
            // A period of zero or infinity means the timer fires once.
            timer.PeriodTicks =
                period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
            timers.Add(timer);
        }
    }

    private void Unschedule(SteppedTimer timer)
    {
        lock (sync)
            timers.Remove(timer);
    }

    private sealed class SteppedTimer(
        SteppedTimeProvider owner,
        TimerCallback callback,
        object? state
    ) : ITimer
    {
        public long DueTicks;
        public long PeriodTicks;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            owner.Schedule(this, dueTime, period);
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => owner.Unschedule(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
