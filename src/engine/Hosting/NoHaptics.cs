namespace Zenthra.Engine.Hosting;

/// <summary>A computer has no vibration motor: every request is answered "not available here".</summary>
public sealed class NoHaptics : IHaptics
{
    public PlatformAnswer Vibrate(int milliseconds) => PlatformAnswer.NotAvailable;
}
