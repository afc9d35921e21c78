/*
 * Wraps the shared UserDefaultsDataHandler in static, typed calls. Writes pass the value to
 * SetUserData with true as the last argument, and typed reads convert what GetUserData returns,
 * with a fixed fallback. Setters take the value first and the key second, the reverse of
 * SetUserData, which is easy to mix up when both are strings.
 */
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Defaults;

/// <summary>Typed reads and writes of the preferences table; every write saves the table at once.</summary>
public static class UserDefaults
{
    public const string AppVersionKey = "AppVersion";

    private static UserDefaultsDataHandler handler => UserDefaultsDataHandler.Instance;

    /// <summary>
    /// A key stored with a null value counts as absent.
    /// </summary>
    public static bool ContainsUserDefaults(string key) => handler.GetUserData(key) != null;

    public static void RemoveObjectFromUserDefaults(string key) => handler.DelUserData(key);

    public static void SetStringToUserDefaults(string? value, string key) =>
        handler.SetUserData(key, value, true);

    public static string? StringFromUserDefaults(string key) => handler.GetUserDataString(key);

    public static void SetBoolToUserDefaults(bool value, string key) =>
        handler.SetUserData(key, value, true);

    /// <summary>
    /// A missing key reads as false, just like a stored false; use ContainsUserDefaults to tell
    /// them apart.
    /// </summary>
    public static bool BoolFromUserDefaults(string key) =>
        ObjectConvert.toBool(handler.GetUserData(key), false);

    public static void SetIntegerToUserDefaults(int value, string key) =>
        handler.SetUserData(key, value, true);

    public static int IntegerFromUserDefaults(string key) =>
        ObjectConvert.toInt(handler.GetUserData(key), 0);

    public static void SetFloatToUserDefaults(float value, string key) =>
        handler.SetUserData(key, value, true);

    public static float FloatFromUserDefaults(string key) =>
        ObjectConvert.toFloat(handler.GetUserData(key), 0f);

    public static void SetObjectToUserDefaults(object? value, string key) =>
        handler.SetUserData(key, value, true);

    public static object? ObjectFromUserDefaults(string key) => handler.GetUserData(key);

    /// <summary>The stored value; a missing one is stored as the default first, so the next read finds it.</summary>
    public static object? getCustomValue(string key, object? defaultValue)
    {
        object? stored = handler.GetUserData(key);
        if (stored != null)
            return stored;
        // This read can therefore write: the first call for a key with default 5 stores 5, and
        // later calls return the stored value even if given another default. A null default is
        // written again on each call, since null reads as missing.
        SetObjectToUserDefaults(defaultValue, key);
        return defaultValue;
    }

    public static void setCustomValue(object? value, string key) =>
        SetObjectToUserDefaults(value, key);
}
