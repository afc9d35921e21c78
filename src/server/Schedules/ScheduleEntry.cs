namespace Zenthra.Server.Schedules;

/// <summary>
/// One row of the schedule table: cycles of a fixed number of hours (or of calendar months), each open for its first
/// <see cref="OpenHours"/>. Cycles start at the table's epoch plus <see cref="OffsetHours"/>. The calendar's windows
/// (days, weeks, months) are open even before their first cycle; an activity's opens with its first.
/// </summary>
internal sealed record ScheduleEntry(
    int Id,
    string Name,
    int CycleHours,
    int CycleMonths,
    int OpenHours,
    int OffsetHours,
    bool OpenBeforeFirst
)
{
    public static ScheduleEntry Hours(
        int id,
        string name,
        int cycleHours,
        int openHours,
        int offsetHours = 0,
        bool calendar = false
    ) => new(id, name, cycleHours, 0, openHours, offsetHours, calendar);

    /// <summary>A cycle of whole calendar months, open throughout, the calendar's own.</summary>
    public static ScheduleEntry Months(int id, string name, int cycleMonths) =>
        new(id, name, 0, cycleMonths, 0, 0, true);
}
