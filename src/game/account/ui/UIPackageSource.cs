using System;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;

namespace Zenthra.Account.Ui;

/// <summary>
/// One UI package, with its component classes, held while a window that needs it lives: taken when the window is
/// first shown, given back when it is disposed.
/// </summary>
public sealed class UIPackageSource(string package, Action bindAll) : IUISource
{
    private bool _held;

    public bool Loaded { get; private set; }

    public void Load(Action completed)
    {
        // Binding twice registers the same classes again, which is harmless.
        bindAll();
        if (!_held)
        {
            CacheManager.AddPackage(package);
            _held = true;
        }
        Loaded = true;
        completed();
    }

    public void Release()
    {
        Loaded = false;
        if (!_held)
            return;
        _held = false;
        CacheManager.RemovePackage(package);
    }
}
