using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;

namespace Zenthra.Shell.UI;

/// <summary>
/// The UI packages a window needs before it is set up. A load counts one reference of every package in the
/// package cache; <see cref="RemovePackage"/> gives them back, once, and only those a load took. The window gives
/// them back itself when it is disposed.
/// </summary>
public sealed class BaseUISource : IUISource
{
    private bool _loaded;
    private bool _held;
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
        _held = true;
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
        // Packages that arrive after the window gave them back set nothing up.
        if (!_held)
            return;
        _packageLoadedCount++;
        if (_packageLoadedCount != _packages.Length)
            return;
        _loaded = true;
        _callback?.Invoke();
    }

    public void Cancel() { }

    public void RemovePackage()
    {
        if (!_held)
            return;
        _held = false;
        _loaded = false;
        _callback = null;
        foreach (string name in _packages)
            CacheManager.RemovePackage(name);
    }

    void IUISource.Release() => RemovePackage();
}
