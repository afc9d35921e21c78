namespace Zenthra.Engine.Hosting;

/// <summary>The phone's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>Asks for a short vibration; the answer says whether the device could give one.</summary>
    PlatformAnswer Vibrate(int milliseconds);
}
