using Zenthra.Data.Defaults;
using Zenthra.Foundation.Defines;

namespace Zenthra.Foundation;

/// <summary>On/off switches stored as "yes" or "no" in the user defaults, and the haptics switch.</summary>
public static class SwitchUtils
{
    public const string TapticEngineSwitch = "TapticEngineSwitch";

    /// <summary>A missing or empty switch takes the default; only "yes" is on.</summary>
    public static bool getCustomSwitch(string key, string defaultValue)
    {
        string? text = UserDefaults.StringFromUserDefaults(key);
        if (string.IsNullOrEmpty(text))
        {
            UserDefaults.SetStringToUserDefaults(defaultValue, key);
            text = defaultValue;
        }
        return text == "yes";
    }

    public static bool getCustomSwitch(string key) => getCustomSwitch(key, "yes");

    public static void setCustomSwitch(bool value, string key) =>
        UserDefaults.SetStringToUserDefaults(value ? "yes" : "no", key);

    public static bool GetTapticEngineSwitch()
    {
        if (UserDefaults.ContainsUserDefaults(TapticEngineSwitch))
            return UserDefaults.BoolFromUserDefaults(TapticEngineSwitch);
        UserDefaults.SetBoolToUserDefaults(true, TapticEngineSwitch);
        CommonConfig.TapticEngine = true;
        return true;
    }

    public static void ONOFFTapticEngineSwitch(bool onoff)
    {
        UserDefaults.SetBoolToUserDefaults(onoff, TapticEngineSwitch);
        CommonConfig.TapticEngine = onoff;
    }
}
