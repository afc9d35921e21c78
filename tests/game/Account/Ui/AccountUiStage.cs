using System;
using System.IO;
using Zenthra.Data.Defaults;
using Zenthra.Engine.Assets;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Account.Ui;

/// <summary>
/// A design-sized stage over the repository's layouts, stepped 1/60 s a frame and tapped like a finger, with the user
/// defaults in a folder of its own (the windows read the language and the switches from them).
/// </summary>
internal sealed class AccountUiStage : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-account-ui-{Guid.NewGuid():N}"
    );

    public AccountUiStage(StoreEngine shared)
    {
        shared.engine.MakeCurrent();
        Directory.CreateDirectory(folder);
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
    }

    public UIRoot Root { get; }

    public void Dispose()
    {
        Root.Dispose();
        UITimers.Clear();
        Directory.Delete(folder, true);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Root.Update(1f / 60f, 1f / 60f);
    }

    public void Tap(UIObject target)
    {
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        Root.Tap(p.X, p.Y);
        Step();
    }
}
