/*
 * Forwards static reads to the frame clock of the current engine, looked up again on each access,
 * so callers never hold a stale clock. Only TimeScale can be written, and FixedDeltaTime comes
 * from the FrameClock type without that lookup.
 */
namespace Zenthra.Engine;

/// <summary>Reads the clock of the running engine (<see cref="EngineRuntime.Current"/>).</summary>
public static class Time
{
    private static FrameClock Clock => EngineRuntime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => FrameClock.Step;

    public static double Now => Clock.Time;

    public static double UnscaledNow => Clock.UnscaledTime;

    public static double RealTime => Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
