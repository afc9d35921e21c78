using System.Collections.Generic;

namespace Zenthra.Data.Handlers;

/// <summary>A module handler that loads one config table; one singleton per concrete type.</summary>
public abstract class ConfigHandler<T> : IConfigHandler
    where T : ConfigHandler<T>, new()
{
    private static T? _instance;

    protected string? _configRelativeURL;
    protected bool isProtobuf;
    protected Dictionary<string, object?>? _config;

    protected ConfigHandler()
    {
        loadAsync = true;
    }

    /// <summary>The handler, made on first use; its OnInit has run before anyone sees it.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                var made = new T();
                _instance = made;
                ConfigHandlerInstances.made(() => _instance = null);
                made.OnInit();
            }
            return _instance;
        }
    }

    public bool loadAsync { get; set; }
    public bool configLoaded { get; set; }
    public string? configError { get; protected set; }
    public string? configRelativeURL => _configRelativeURL;

    /// <summary>The parsed JSON config; null until a JSON file was read, always null for protobuf tables.</summary>
    public Dictionary<string, object?>? config => _config;

    public virtual string? configRelativeURL1 => _configRelativeURL;
    public virtual string? configRelativeURL2 => null;

    protected abstract void OnInit();

    public virtual void LoadConfig()
    {
        configLoaded = false;
        LoadConfig(_configRelativeURL);
    }

    protected virtual void LoadConfig(string? relativeURL) =>
        ConfigFiles.load(relativeURL, loadAsync, OnLoadConfig);

    /// <summary>Marks the load finished first, so a file that fails to decode still counts as loaded.</summary>
    protected virtual void OnLoadConfig(ConfigAsset? asset)
    {
        configLoaded = true;
        configError = ConfigFiles.check(_configRelativeURL, asset);
        if (isProtobuf || asset == null)
            return;
        _config = ConfigFiles.decryptJson(asset, _configRelativeURL, out string? error);
        configError ??= error;
    }

    public virtual void ChangeLanguage() { }

    public virtual void RemoveDelegate() { }

    public override string ToString() => GetType().Name + "(" + _configRelativeURL + ")";
}

/// <summary>
/// Every module handler made so far. A process starts with none; a test world that stands for a new process forgets
/// them all, so no table or saved state of an earlier world reaches a module it did not load.
/// </summary>
internal static class ConfigHandlerInstances
{
    private static readonly List<System.Action> forgets = new();

    public static void made(System.Action forget) => forgets.Add(forget);

    public static void forgetAll()
    {
        foreach (System.Action forget in forgets)
            forget();
        forgets.Clear();
    }
}
