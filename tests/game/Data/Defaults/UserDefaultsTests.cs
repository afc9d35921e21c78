using System;
using System.IO;
using Xunit;
using Zenthra.Data.Defaults;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Sound;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Data.Defaults;

// The preferences outlive the process: what is written is read back, under the same key and as the same kind,
// from the file a new start opens.
[Collection(EngineCollection.Name)]
public sealed class UserDefaultsTests : IDisposable, IClassFixture<StoreEngine>
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-defaults-{Guid.NewGuid():N}"
    );

    public UserDefaultsTests(StoreEngine shared)
    {
        shared.engine.MakeCurrent();
        Directory.CreateDirectory(folder);
        Open();
    }

    // The next test meets a fresh table, not this one's switches.
    public void Dispose()
    {
        UserDefaultsDataHandler.Instance.DropDB();
        Directory.Delete(folder, true);
    }

    // A start of the game: the store read from its file, and the table from the store.
    private void Open()
    {
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
        UserDefaultsDataHandler.Instance.ReloadUserData(null, null);
    }

    private void Restart()
    {
        PlayerPrefs.store.Flush();
        Open();
    }

    [Fact]
    public void ValuesAndSoundSettingsComeBackAfterARestart()
    {
        Assert.Equal(1f, SoundManager.getSFXVolumeSetting()); // a first read stores the default
        SoundManager.setMusicVolumeSetting(0.35f);
        SoundManager.setMusicSwitchSetting(false);
        UserDefaults.SetFloatToUserDefaults(0.7f, "float");
        UserDefaults.SetIntegerToUserDefaults(7, "int");
        UserDefaults.SetBoolToUserDefaults(true, "bool");
        UserDefaults.SetStringToUserDefaults("text", "string");

        Restart();

        Assert.Equal(
            (0.35f, 1f, false, true),
            (
                SoundManager.getMusicVolumeSetting(),
                SoundManager.getSFXVolumeSetting(),
                SoundManager.getMusicSwitchSetting(),
                SoundManager.getSFXSwitchSetting()
            )
        );
        Assert.Equal(0.7f, UserDefaults.FloatFromUserDefaults("float"));
        Assert.Equal(7, UserDefaults.IntegerFromUserDefaults("int"));
        Assert.True(UserDefaults.BoolFromUserDefaults("bool"));
        Assert.Equal("text", UserDefaults.StringFromUserDefaults("string"));
    }

    [Fact]
    public void RemovedKeysAndADroppedTableStayGoneAfterARestart()
    {
        UserDefaults.SetStringToUserDefaults("gone", "key");
        UserDefaults.RemoveObjectFromUserDefaults("key");
        Assert.False(UserDefaults.ContainsUserDefaults("key"));
        UserDefaults.SetIntegerToUserDefaults(5, "orderId");
        UserDefaultsDataHandler.Instance.DropDB();
        Assert.Equal("{}", DatabaseManager.Instance!.getValue(UserDefaultsDataHandler.Table, null));

        Restart();

        Assert.False(UserDefaults.ContainsUserDefaults("key"));
        Assert.Equal(0, UserDefaults.IntegerFromUserDefaults("orderId"));
    }
}
