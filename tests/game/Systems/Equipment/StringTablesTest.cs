using System;
using System.IO;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>
/// The base of tests that read texts: table rows take their descriptions from the string tables, whose language
/// choice saves through the store.
/// </summary>
public abstract class StringTablesTest : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-equipment-{Guid.NewGuid():N}"
    );

    protected StringTablesTest(StoreEngine shared)
    {
        shared.engine.MakeCurrent();
        Directory.CreateDirectory(folder);
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
    }

    public void Dispose()
    {
        Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }
}
