using Zenthra.Shell;

namespace Zenthra.Data.Open;

// The windows follow the server's clock: each one-second tick moves their countdowns and finds the edges passed,
// whose windows are then asked for again.
public sealed partial class OpenDataRoot : IUpdateTimeObject
{
    partial void registerWithServerClock() => watchServerClock();

    /// <summary>
    /// Registers with the server-time timers; again at the main scene's start, because the loading road clears the
    /// timers after the tables were read.
    /// </summary>
    public void watchServerClock() => Global.Current?.addUpdateTime(this, OpenDataHandler.Instance);
}
