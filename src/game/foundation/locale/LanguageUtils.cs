/*
 * Settles which language the game uses from two stored values: AppLanguage, the chosen language,
 * and SysLanguage, the device language last seen. GetCurrentLanguage compares the device with
 * SysLanguage, brings both values up to date and returns a member of LanguageList. The file-name
 * helpers without a parameter go through it, so asking for a name can also write to the stored
 * settings.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Defaults;

namespace Zenthra.Foundation.Locale;

/// <summary>The choice of language: the player's, the device's, and the fallback; only three are supported.</summary>
public static class LanguageUtils
{
    public const string AppLanguage = "AppLanguage";
    public const string SysLanguage = "SysLanguage";
    public const string LanguageZH = "zh_CN";
    public const string LanguageZH_H = "zh_Hant";
    public const string LanguageEN = "en";
    public const string LanguageDE = "de";
    public const string LanguageES = "es";
    public const string LanguagePT = "pt";
    public const string LanguageFR = "fr";
    public const string LanguageJP = "jp";
    public const string LanguageKO = "ko";
    public const string LanguageTA = "ta";

    /// <summary>
    /// GetCurrentLanguage replaces a code outside this list with LanguageZH_H, so a language
    /// constant alone does not make a language selectable.
    /// </summary>
    public static readonly IReadOnlyList<string> LanguageList =
    [
        LanguageZH_H,
        LanguageKO,
        LanguageJP,
    ];

    /// <summary>The device's language as the host reports it.</summary>
    public static Func<CultureInfo> deviceCulture { get; set; } =
        () => CultureInfo.CurrentUICulture;

    /// <summary>Always one of <see cref="LanguageList"/>: the device language when supported, else Traditional Chinese.</summary>
    public static string GetCurrentLanguage()
    {
        string chosen = UserDefaults.StringFromUserDefaults(AppLanguage) ?? "";
        string device = getCurrentSystemLanguage();
        string seen = UserDefaults.StringFromUserDefaults(SysLanguage) ?? "";
        // With no device language stored yet, it is only recorded, and an existing player choice
        // survives.
        if (seen.Length == 0)
            UserDefaults.SetStringToUserDefaults(device, SysLanguage);
        else if (seen != device)
        {
            // A changed device language replaces the player's choice.
            UserDefaults.SetStringToUserDefaults(device, SysLanguage);
            UserDefaults.SetStringToUserDefaults(device, AppLanguage);
            chosen = device;
        }
        // On a first run with an English device, chosen goes from "" to "en", which is not in the
        // list, and ends as "zh_Hant".
        if (chosen.Length == 0)
            chosen = device;
        if (!Contains(LanguageList, chosen))
            chosen = LanguageZH_H;
        // Reads the stored value again because the branch above may have just written an
        // unsupported device code; writes only on a difference.
        if (UserDefaults.StringFromUserDefaults(AppLanguage) != chosen)
            UserDefaults.SetStringToUserDefaults(chosen, AppLanguage);
        LogUtils.Debug("currentLanguage " + chosen);
        return chosen;
    }

    /// <summary>
    /// The value is not checked here; an unsupported code lasts until the next GetCurrentLanguage
    /// call overwrites it.
    /// </summary>
    public static void SetCurrentLanguage(string language) =>
        UserDefaults.SetStringToUserDefaults(language, AppLanguage);

    /// <summary>
    /// Storing anything but the device's own code makes the next GetCurrentLanguage see a device
    /// change and drop the player's choice.
    /// </summary>
    public static void SetSystemLanguage(string language) =>
        UserDefaults.SetStringToUserDefaults(language, SysLanguage);

    /// <summary>
    /// The result may lie outside LanguageList. Unlisted languages all map to "en", so a device
    /// going from French to German does not count as a change and keeps the player's choice.
    /// </summary>
    public static string getCurrentSystemLanguage()
    {
        CultureInfo culture = deviceCulture();
        string name = culture.Name;
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" when IsTraditional(name) => LanguageZH_H,
            "zh" => LanguageZH,
            "ja" => LanguageJP,
            "ko" => LanguageKO,
            "th" => LanguageTA,
            _ => LanguageEN,
        };
    }

    /// <summary>
    /// Region endings are tested as well because a name such as "zh-TW" carries no script part;
    /// "zh-CN" matches none and counts as Simplified.
    /// </summary>
    private static bool IsTraditional(string name) =>
        name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);

    public static bool IsChineseLanguage() => GetCurrentLanguage() == LanguageZH;

    public static string GetLocalizedFileName(string key) =>
        string.Format(CultureInfo.InvariantCulture, "Localizable-{0}.json", key);

    public static string GetCurrentLocalizedFileName() =>
        GetLocalizedFileName(GetCurrentLanguage());

    public static string GetLocalizedFileNameWithXML(string key)
    {
        LogUtils.Debug("GetCurrentLanguage " + key);
        return string.Format(CultureInfo.InvariantCulture, "LocalizableXML-{0}.xml", key);
    }

    public static string GetLocalizedFileNameWithXML() =>
        GetLocalizedFileNameWithXML(GetCurrentLanguage());

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        foreach (string item in list)
        {
            if (item == value)
                return true;
        }
        return false;
    }
}
