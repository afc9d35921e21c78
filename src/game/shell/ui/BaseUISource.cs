using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;

namespace Zenthra.Shell.UI;

/// <summary>
/// The UI packages a window needs before it is set up. Each load counts one reference of every package in the
/// package cache; <see cref="RemovePackage"/> gives them back.
/// </summary>
public sealed class BaseUISource : IUISource
{
    private bool _loaded;
    private readonly bool _synced;
    private readonly string[] _packages;
    private Action? _callback;
    private int _packageLoadedCount;

    public BaseUISource(params string[] packages)
        : this(true, packages) { }

    public BaseUISource(bool synced, params string[] packages)
    {
        _synced = synced;
        _packages = packages;
    }

    public string? fileName { get; set; }

    public bool loaded => _loaded;

    bool IUISource.Loaded => _loaded;

    public void Load(Action callback)
    {
        _callback = callback;
        _loaded = false;
        _packageLoadedCount = 0;
        if (_synced)
        {
            // A package the cache cannot load is the cache's concern: the source reports loaded anyway.
            foreach (string name in _packages)
                CacheManager.AddPackage(name);
            _loaded = true;
            callback();
            return;
        }
        foreach (string name in _packages)
            CacheManager.AddPackage(name, _ => packageLoaded());
    }

    private void packageLoaded()
    {
        _packageLoadedCount++;
        if (_packageLoadedCount != _packages.Length)
            return;
        _loaded = true;
        _callback?.Invoke();
    }

    public void Cancel() { }

    public void RemovePackage()
    {
        foreach (string name in _packages)
            CacheManager.RemovePackage(name);
    }
}
