using Zenthra.Shell;

namespace Zenthra.Data.Open;

// The windows follow the server's clock: each one-second tick moves their countdowns and finds the edges passed,
// whose windows are then asked for again.
public sealed partial class OpenDataRoot : IUpdateTimeObject
{
    partial void registerWithServerClock() =>
        Global.Current?.addUpdateTime(this, OpenDataHandler.Instance);
}
