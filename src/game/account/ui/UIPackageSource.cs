using System;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;

namespace Zenthra.Account.Ui;

/// <summary>Adds one UI package, with its component classes, the first time a window that needs it is shown.</summary>
public sealed class UIPackageSource(string package, Action bindAll) : IUISource
{
    public bool Loaded { get; private set; }

    public void Load(Action completed)
    {
        // Binding twice registers the same classes again, which is harmless.
        bindAll();
        if (CacheManager.GetCache(CacheManager.UIPackagePool, package) == null)
            CacheManager.AddPackage(package);
        Loaded = true;
        completed();
    }
}
