using System.Collections.Generic;
using Zenthra.Data.Defaults;
using Zenthra.Data.Handlers;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Cache;

namespace Zenthra.Account;

/// <summary>The app-wide settings: display switches, the common UI packages, and reloading the player's data.</summary>
public sealed class SettingManager : Singleton<SettingManager>
{
    public const string DistantSwitchKey = "GameDistantSwitch";
    public const string CameraSwitchKey = "GameCameraSwitch";
    public const string SwitchOn = "yes";
    public const string SwitchOff = "no";

    /// <summary>The packages every scene needs, added once.</summary>
    public static readonly IReadOnlyList<string> CommonPackages =
    [
        "CommonUI",
        "ButtonUI",
        "GuideUI",
        "NetworkLoadingUI",
        "AccountSwitchUI",
    ];

    private bool _commonPackagesAdded;

    /// <summary>The scene that is showing.</summary>
    public string currentSceneName { get; set; } = "";

    /// <summary>True during the process's first game scene: the player data has been loaded at most once.</summary>
    public bool firstLogin => sceneLoadCount <= 1;

    /// <summary>How often the player data was loaded, which is how often the game scene was entered.</summary>
    public int sceneLoadCount { get; private set; }

    /// <summary>Whether the battle shows the far view; off unless chosen.</summary>
    public bool getDistantSwitchSetting() => readSwitch(DistantSwitchKey);

    public void setDistantSwitchSetting(bool value) => writeSwitch(DistantSwitchKey, value);

    /// <summary>Whether the battle camera follows the hero closely; off unless chosen.</summary>
    public bool getCameraSwitchSetting() => readSwitch(CameraSwitchKey);

    public void setCameraSwitchSetting(bool value) => writeSwitch(CameraSwitchKey, value);

    /// <summary>Adds the common packages once; a package that is not built yet is skipped.</summary>
    public void AddCommonPackage()
    {
        if (_commonPackagesAdded)
            return;
        _commonPackagesAdded = true;
        // Each takes a reference of its own: a window that loaded the same package must not unload it on closing.
        foreach (string package in CommonPackages)
            CacheManager.AddPackage(package);
    }

    /// <summary>Reloads every module's player data from the server's copy (or none), and counts a scene load.</summary>
    public void ReloadGameData(Dictionary<string, object?>? serverUserData)
    {
        ModuleManager.Instance.ReloadGameData(serverUserData);
        sceneLoadCount++;
    }

    public void ReloadCloudData(Dictionary<string, object?>? cloudUserData) =>
        ModuleManager.Instance.ReloadCloudData(cloudUserData);

    private static bool readSwitch(string key) =>
        ObjectConvert.toString(UserDefaults.getCustomValue(key, SwitchOff), SwitchOff) == SwitchOn;

    private static void writeSwitch(string key, bool on) =>
        UserDefaults.setCustomValue(on ? SwitchOn : SwitchOff, key);
}
