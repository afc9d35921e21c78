using System;

namespace Zenthra.Account.Platform;

/// <summary>Light haptic taps, when the setting allows and the device can give them.</summary>
public static class TapticEngine
{
    /// <summary>The device's tap, given by a host that has one; a desktop has none.</summary>
    public static Action? device { get; set; }

    public static void TriggerLight()
    {
        if (device != null && TapticManager.isOn)
            device();
    }
}
