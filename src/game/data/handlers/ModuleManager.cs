using System;
using System.Collections.Generic;
using System.Reflection;
using Zenthra.Data.Defaults;
using Zenthra.Data.Pack;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;
using Zenthra.Net;
using Zenthra.Scene.Cache;

namespace Zenthra.Data.Handlers;

/// <summary>
/// The module registry: reads module.json, registers every module's handler in the file's order,
/// and at login applies the server's copy of the player data merged with the local cloud pack.
/// </summary>
public sealed class ModuleManager : ConfigHandler<ModuleManager>
{
    private static DatabaseManager store => DatabaseManager.Instance!;

    public const string PackTimestampKey = "packTimestamp";

    private OrderedDictionary<string, IConfigHandler> _moduleConfigs = new();
    private OrderedDictionary<string, IDataHandler> _moduleDatas = new();

    /// <summary>Modules whose user data would come from the cloud data; nothing adds to it.</summary>
    public List<string> pCloudModules { get; } = new();

    public OrderedDictionary<string, IConfigHandler> moduleConfigs => _moduleConfigs;
    public OrderedDictionary<string, IDataHandler> moduleDatas => _moduleDatas;
    public bool checkHotUpdate { get; private set; }
    public int hotUpdateDllCount { get; private set; }
    public bool moduleLoaded { get; set; }

    /// <summary>The app's version text, recorded in the user defaults at every login.</summary>
    public static string appVersion => ClientIdentity.version;

    protected override void OnInit()
    {
        _configRelativeURL = "module.json";
        _moduleConfigs = new OrderedDictionary<string, IConfigHandler>();
        _moduleDatas = new OrderedDictionary<string, IDataHandler>();
        moduleLoaded = false;
    }

    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        base.OnLoadConfig(asset);
        moduleLoaded = false;
        var tableNames = new List<string>();
        foreach (var entry in entries())
        {
            string table = DictionaryConvert.stringValue(entry, "tableName", "") ?? "";
            if (table.Length > 0)
                tableNames.Add(table);
        }
        store.registerKey(tableNames.ToArray());
    }

    public void LoadModules()
    {
        if (moduleLoaded)
            return;
        _moduleConfigs.Clear();
        _moduleDatas.Clear();
        checkHotUpdate = true;
        hotUpdateDllCount = 0;
        foreach (var entry in entries())
        {
            string className = DictionaryConvert.stringValue(entry, "class", "") ?? "";
            string module = DictionaryConvert.stringValue(entry, "module", "") ?? "";
            bool hasConfig =
                (DictionaryConvert.stringValue(entry, "configPath", "") ?? "").Length > 0;
            bool hasTable =
                (DictionaryConvert.stringValue(entry, "tableName", "") ?? "").Length > 0;
            string hotUpdateName = DictionaryConvert.stringValue(entry, "hotUpdateName", "") ?? "";
            string hotUpdateDll = DictionaryConvert.stringValue(entry, "hotUpdateDll", "") ?? "";
            if (hotUpdateDll.Length > 0)
            {
                loadLibraryModule(
                    module,
                    className,
                    hotUpdateName,
                    hotUpdateDll,
                    hasConfig,
                    hasTable
                );
                continue;
            }
            register(module, ModuleHandlers.find(className), hasConfig, hasTable);
        }
        checkHotUpdate = false;
        completeIfDone();
    }

    // A module whose handler ships in a code bundle: the loader hands back the library only when its signature
    // verifies, or nothing; either way the registry counts it back in.
    private void loadLibraryModule(
        string module,
        string className,
        string bundleName,
        string libraryName,
        bool hasConfig,
        bool hasTable
    )
    {
        hotUpdateDllCount++;
        AssemblyUtils.Instance.loadAssembly(bundleName, libraryName, library =>
        {
            if (library != null && findInLibrary(library, className) is { } handler)
                register(module, handler, hasConfig, hasTable);
            else
                EngineLog.Warning(
                    "module " + module + ": no handler " + className + " in " + libraryName
                );
            hotUpdateDllCount--;
            completeIfDone();
        });
    }

    private static object? findInLibrary(Assembly library, string className)
    {
        foreach (Type type in library.GetTypes())
        {
            if (type.Name != className && type.FullName != className)
                continue;
            PropertyInfo? instance = type.GetProperty(
                "Instance",
                BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy
            );
            return instance?.GetValue(null);
        }
        return null;
    }

    private void register(string module, object? handler, bool hasConfig, bool hasTable)
    {
        if (module.Length == 0 || handler == null)
        {
            EngineLog.Warning("module " + module + " has no handler and is left out");
            return;
        }
        if (hasConfig && handler is IConfigHandler configHandler)
            _moduleConfigs.TryAdd(module, configHandler);
        if (hasTable && handler is IDataHandler dataHandler)
            _moduleDatas.TryAdd(module, dataHandler);
    }

    private void completeIfDone()
    {
        if (checkHotUpdate || hotUpdateDllCount > 0)
            return;
        var keys = new string[_moduleDatas.Count];
        _moduleDatas.Keys.CopyTo(keys, 0);
        store.registerKey(keys);
        moduleLoaded = true;
    }

    /// <summary>Starts loading every config table, one after another in registry order.</summary>
    public ConfigTableLoad LoadConfigTables() => new(_moduleConfigs);

    /// <summary>Applies the player's data at login: the server's copy, the cloud pack where it is newer.</summary>
    public void ReloadGameData(Dictionary<string, object?>? serverUserData)
    {
        UserDefaultsDataHandler.Instance.ReloadUserData(null, null);
        PackDataHandler.Instance.ReloadUserData(null, null);
        var packUserData = new Dictionary<string, object?>();
        double serverPackTime = DictionaryConvert.doubleValue(serverUserData, PackTimestampKey, 0);
        PackData? pack = PackDataHandler.Instance.dataRoot;
        if (pack != null)
        {
            pack.noteServerTimestamp(serverPackTime);
            mergePack(pack, serverPackTime, packUserData);
        }
        foreach (var pair in _moduleDatas)
        {
            if (pCloudModules.Contains(pair.Key) || pair.Key == Names.EduModule.Pack)
                continue;
            EngineLog.Info("ReloadGameData.item:" + pair.Key);
            pair.Value.ReloadUserData(serverUserData, packUserData);
        }
        if (pack != null)
            dropRejectedTexts(pack);
        string? seen = UserDefaults.StringFromUserDefaults(UserDefaults.AppVersionKey);
        if (string.IsNullOrEmpty(seen) || seen != appVersion)
            UserDefaults.SetStringToUserDefaults(appVersion, UserDefaults.AppVersionKey);
    }

    // A pack newer than the server's record holds changes the server has not seen: its tables win.
    private static void mergePack(
        PackData pack,
        double serverPackTime,
        Dictionary<string, object?> packUserData
    )
    {
        if (serverPackTime < 0 || pack.timestamp <= 0)
            return;
        if (pack.timestamp > serverPackTime)
        {
            foreach (var pair in pack.tmpDatas)
                packUserData[pair.Key] = pair.Value;
            foreach (var pair in pack.datas)
                packUserData[pair.Key] = pair.Value;
            return;
        }
        pack.timestamp = 0;
        pack.tmpDatas.Clear();
        pack.datas.Clear();
    }

    // A pack text its module could not read would go up with the next upload: the server refuses a whole upload
    // for one table it cannot read, and one that it can read but the game cannot load would come back at every
    // login. The module has taken the server's copy and kept the text aside, so the pack lets it go.
    private void dropRejectedTexts(PackData pack)
    {
        foreach (IDataHandler handler in _moduleDatas.Values)
        {
            if (handler.rejectedPackText is not { } text || handler.tableName is not { } table)
                continue;
            if (pack.datas.TryGetValue(table, out string? waiting) && waiting == text)
                pack.datas.Remove(table);
            if (pack.tmpDatas.TryGetValue(table, out waiting) && waiting == text)
                pack.tmpDatas.Remove(table);
        }
    }

    public void ReloadCloudData(Dictionary<string, object?>? cloudUserData)
    {
        foreach (var pair in _moduleDatas)
        {
            if (!pCloudModules.Contains(pair.Key))
                continue;
            EngineLog.Info("ReloadCloudData.item:" + pair.Key);
            pair.Value.ReloadUserData(cloudUserData, null);
        }
    }

    /// <summary>Wipes every registered table of the local store and writes the store at once.</summary>
    public void DropDB()
    {
        store.dropDB();
        store.saveDB();
    }

    public override void ChangeLanguage()
    {
        foreach (IDataHandler handler in _moduleDatas.Values)
            (handler as IConfigHandler)?.ChangeLanguage();
        foreach (IConfigHandler handler in _moduleConfigs.Values)
            handler.ChangeLanguage();
        Zenthra.Net.Format.DateTimeFormatter.ChangeLanguage();
    }

    private List<Dictionary<string, object?>> entries()
    {
        var result = new List<Dictionary<string, object?>>();
        var list = DictionaryConvert.listValue(_config, "config", null);
        if (list == null)
            return result;
        foreach (object? item in list)
        {
            if (item is Dictionary<string, object?> entry)
                result.Add(entry);
        }
        return result;
    }
}
