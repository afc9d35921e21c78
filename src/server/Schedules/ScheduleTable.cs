using System;
using System.Collections.Generic;

namespace Zenthra.Server.Schedules;

/// <summary>The game's schedule windows and how each is computed from the server clock.</summary>
internal sealed class ScheduleTable
{
    private const int Day = 24;
    private const int Week = 7 * Day;

    private readonly DateTimeOffset epoch;

    /// <param name="epoch">Local midnight of a Monday: the start of every first period.</param>
    public ScheduleTable(DateTimeOffset epoch, IReadOnlyList<ScheduleEntry> entries)
    {
        this.epoch = epoch;
        Entries = entries;
    }

    public IReadOnlyList<ScheduleEntry> Entries { get; }

    /// <summary>The windows the client knows, by id: days, weeks and months roll the game's daily state.</summary>
    public static IReadOnlyList<ScheduleEntry> Standard { get; } =
    [
        ScheduleEntry.Hours(1, "day", Day, Day, calendar: true),
        ScheduleEntry.Hours(2, "week", Week, Week, calendar: true),
        ScheduleEntry.Months(3, "month", 1),
        ScheduleEntry.Hours(4, "dayByH8", Day, Day, offsetHours: 8, calendar: true),
        ScheduleEntry.Hours(5, "threeDay", 3 * Day, 3 * Day, calendar: true),
        ScheduleEntry.Months(6, "twoMonth", 2),
        ScheduleEntry.Hours(7, "twoDay", 2 * Day, 2 * Day, calendar: true),
        ScheduleEntry.Hours(100, "raceHD", Week, Week),
        ScheduleEntry.Hours(101, "dailyHD", Day, Day),
        ScheduleEntry.Hours(102, "endlessPack", Week, Week),
        ScheduleEntry.Hours(104, "qa", Week, Week),
        ScheduleEntry.Hours(106, "assoc", Week, Week),
        // Boards settle on the last day of their week, so those windows close for it.
        ScheduleEntry.Hours(107, "race", Week, 6 * Day),
        ScheduleEntry.Hours(108, "inn", 3 * Day, 3 * Day),
        ScheduleEntry.Hours(110, "forgeAct", Week, 5 * Day),
        ScheduleEntry.Hours(200, "duel", Week, 6 * Day),
    ];

    public ScheduleEntry? Find(int id)
    {
        foreach (ScheduleEntry entry in Entries)
        {
            if (entry.Id == id)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The window of an entry at a moment, from the clock alone.</summary>
    public ScheduleWindow Compute(ScheduleEntry entry, DateTimeOffset now)
    {
        // Month cycles start on the first of the epoch's month; the others at the epoch itself.
        DateTimeOffset first =
            entry.CycleMonths > 0
                ? new DateTimeOffset(epoch.Year, epoch.Month, 1, 0, 0, 0, epoch.Offset)
                : epoch.AddHours(entry.OffsetHours);
        long nowSeconds = now.ToUnixTimeSeconds();
        if (now < first)
        {
            return BeforeFirst(entry, first, now);
        }

        (long cycle, DateTimeOffset begin, DateTimeOffset next) =
            entry.CycleMonths > 0
                ? MonthCycle(first, now, entry.CycleMonths)
                : HourCycle(first, now, entry.CycleHours);
        DateTimeOffset end = entry.CycleMonths > 0 ? next : begin.AddHours(entry.OpenHours);
        long endSeconds = end.ToUnixTimeSeconds();
        // At the very second a window ends it still counts as open: a closed one must not hold "now" in (bt, et].
        bool isOpen = nowSeconds <= endSeconds;
        return new ScheduleWindow(
            entry.Id,
            checked((int)(cycle + 1)),
            begin.ToUnixTimeSeconds(),
            endSeconds,
            next.ToUnixTimeSeconds(),
            isOpen
        );
    }

    /// <summary>
    /// The stretch before the first period is period 0, ending where period 1 begins, so that the start is a
    /// period change like any other. The calendar's windows are open through it, so their timers count down to the
    /// start; an activity stays shut until its first period.
    /// </summary>
    private static ScheduleWindow BeforeFirst(
        ScheduleEntry entry,
        DateTimeOffset first,
        DateTimeOffset now
    )
    {
        long start = first.ToUnixTimeSeconds();
        if (!entry.OpenBeforeFirst)
        {
            return new ScheduleWindow(entry.Id, 0, start, start, start, false);
        }
        // It begins on the cycle edge at or before now, as if the cycles ran back from the first one.
        DateTimeOffset begin =
            entry.CycleMonths > 0
                ? MonthCycle(first, now, entry.CycleMonths).Item2
                : first.AddSeconds(
                    -CeilDiv(start - now.ToUnixTimeSeconds(), entry.CycleHours * 3600L)
                        * entry.CycleHours
                        * 3600L
                );
        return new ScheduleWindow(entry.Id, 0, begin.ToUnixTimeSeconds(), start, start, true);
    }

    private static long CeilDiv(long a, long b) => (a + b - 1) / b;

    private static (long, DateTimeOffset, DateTimeOffset) HourCycle(
        DateTimeOffset first,
        DateTimeOffset now,
        int hours
    )
    {
        long length = hours * 3600L;
        long cycle = (now.ToUnixTimeSeconds() - first.ToUnixTimeSeconds()) / length;
        DateTimeOffset begin = first.AddSeconds(cycle * length);
        return (cycle, begin, begin.AddSeconds(length));
    }

    private static (long, DateTimeOffset, DateTimeOffset) MonthCycle(
        DateTimeOffset first,
        DateTimeOffset now,
        int months
    )
    {
        DateTimeOffset local = now.ToOffset(first.Offset);
        long elapsed = (local.Year - first.Year) * 12L + (local.Month - first.Month);
        long cycle = elapsed / months;
        DateTimeOffset begin = first.AddMonths(checked((int)(cycle * months)));
        if (begin > now)
        {
            cycle--;
            begin = first.AddMonths(checked((int)(cycle * months)));
        }
        return (cycle, begin, begin.AddMonths(months));
    }
}
