namespace Zenthra.Server.Schedules;

/// <summary>One schedule window as the client receives it; times are Unix seconds, periods count from 1 at the first, 0 before it.</summary>
internal sealed record ScheduleWindow(
    int Id,
    int Period,
    long BeginTime,
    long EndTime,
    long NextBeginTime,
    bool IsOpen
);
