using System;
using System.IO;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;

namespace Zenthra.Game.Tests.Foundation;

/// <summary>
/// The save folder across restarts: the guest's identity outlives a damaged preferences file (and saves made before it
/// had a file of its own keep theirs), and a game opened again in the same process still writes its preferences.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SaveFolderTests : OwnSaveFolderTest
{
    private readonly Action<string, string> previousSink = LogUtils.sink;
    private readonly Action<LogLevel, string> previousEngineSink = EngineLog.Sink;

    public SaveFolderTests()
        : base("identity")
    {
        LogUtils.sink = (_, _) => { };
        EngineLog.Sink = (_, _) => { };
    }

    protected override void restore()
    {
        LogUtils.sink = previousSink;
        EngineLog.Sink = previousEngineSink;
        ProcessInstances.forgetAll();
    }

    private string prefs => Path.Combine(folder, PlayerPrefs.FileName);

    // A new process on the save folder: every file is read again.
    private void Reopen()
    {
        ProcessInstances.forgetAll();
        PlayerPrefs.use(new PreferencesStore(prefs));
    }

    [Fact]
    public void AnOldSavesDeviceIdMovesToItsOwnFileAndOutlivesADamagedStore()
    {
        // A save from before the identity file: the id lives only in the preferences.
        File.WriteAllText(prefs, "{\"DeviceUuidString\": \"old-device\"}");
        Reopen();
        Assert.Equal("old-device", DeviceUtils.GenerateGlobalUniqueIdentifier());
        GuestIdentity.setInstall("i-41", "key-41");
        GuestIdentity.userId = "u-41";

        File.WriteAllText(prefs, "{\"DeviceUuidString\": \"old-dev");
        Reopen();
        Assert.NotNull(PlayerPrefs.store.DamagedCopy);
        Assert.Equal("old-device", DeviceUtils.GetDeviceUniqueIdentifier());
        Assert.Equal("u-41", GuestIdentity.userId);
        Assert.Equal(("i-41", "key-41"), GuestIdentity.install);
    }

    [Fact]
    public void ADamagedIdentityFileFallsBackToThePreferencesAndIsWrittenWholeAgain()
    {
        File.WriteAllText(prefs, "{\"DeviceUuidString\": \"kept-device\"}");
        File.WriteAllText(Path.Combine(folder, GuestIdentity.FileName), "{\"device\": \"ke");
        Reopen();
        Assert.Null(GuestIdentity.deviceId);
        Assert.Equal("kept-device", DeviceUtils.GenerateGlobalUniqueIdentifier());
        Reopen();
        Assert.Equal("kept-device", GuestIdentity.deviceId);
        Assert.False(File.Exists(Path.Combine(folder, GuestIdentity.FileName + ".tmp")));
    }

    [Fact]
    public void AGameOpenedAgainInTheSameProcessWritesItsPreferencesOnItsOwnEngine()
    {
        ProcessInstances.forgetAll();
        using (var first = new EngineRuntime(new EngineOptions { Seed = 1 }))
        {
            first.MakeCurrent();
            PlayerPrefs.store.SetString("a", "1");
            PlayerPrefs.store.Save();
            first.Step(1 / 60.0);
        }
        ProcessInstances.forgetAll();
        using var second = new EngineRuntime(new EngineOptions { Seed = 1 });
        second.MakeCurrent();
        PlayerPrefs.store.SetString("b", "2");
        PlayerPrefs.store.Save();
        second.Step(1 / 60.0);

        var onDisk = new PreferencesStore(prefs);
        Assert.Equal("1", onDisk.GetString("a"));
        Assert.Equal("2", onDisk.GetString("b"));
    }
}
