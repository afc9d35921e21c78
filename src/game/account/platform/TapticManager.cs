using Zenthra.Data.Defaults;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account.Platform;

/// <summary>The haptics setting, kept in the user defaults.</summary>
public static class TapticManager
{
    public const string SwitchKey = "GameTapticSwitch";

    /// <summary>On unless the player switched it off.</summary>
    public const bool DefaultOn = true;

    public static bool isOn
    {
        get => ObjectConvert.toBool(UserDefaults.getCustomValue(SwitchKey, DefaultOn), DefaultOn);
        set => UserDefaults.setCustomValue(value, SwitchKey);
    }
}
