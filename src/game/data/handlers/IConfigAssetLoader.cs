using System;

namespace Zenthra.Data.Handlers;

/// <summary>Finds config files by their relative name; a missing or empty file gives null.</summary>
public interface IConfigAssetLoader
{
    /// <summary>Loads at once.</summary>
    ConfigAsset? load(string name);

    /// <summary>Loads and calls back on the main thread in a later frame.</summary>
    void loadAsync(string name, Action<ConfigAsset?> done);
}
