namespace Zenthra.Engine.Hosting;

/// <summary>The answer of a device service that may not exist on this machine.</summary>
public readonly record struct PlatformAnswer(bool Done, string Message)
{
    public const string NotAvailableText = "not available here";

    public static readonly PlatformAnswer Ok = new(true, "");

    public static readonly PlatformAnswer NotAvailable = new(false, NotAvailableText);
}
