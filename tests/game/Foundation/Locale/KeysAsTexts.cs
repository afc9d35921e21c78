using System;
using System.IO;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Foundation.Locale;

/// <summary>
/// String tables that hold nothing, so every text shows its own key whatever language or table an earlier test left
/// loaded. The language choice saves through the store: the shared store engine gets a store of this helper's own.
/// </summary>
internal sealed class KeysAsTexts : IDisposable
{
    private readonly Func<string, string?> reader = LocalizableDataHandler.readText;
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-texts-{Guid.NewGuid():N}"
    );

    public KeysAsTexts()
    {
        new StoreEngine().engine.MakeCurrent();
        Directory.CreateDirectory(folder);
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
        LocalizableDataHandler.readText = _ => null;
        LocalizableDataHandler.Instance.ReloadCurrentLocalizable();
        LocalizableDataHandler.Instance.LazyInit();
    }

    public void Dispose()
    {
        LocalizableDataHandler.readText = reader;
        Directory.Delete(folder, true);
    }
}
