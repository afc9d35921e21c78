using System;
using System.IO;
using Zenthra.Foundation;

namespace Zenthra.Game.Tests.Foundation;

/// <summary>
/// A test on a save folder of its own: the game's data path points into a new temporary folder with no hardware
/// address to read, so no identity file an earlier test wrote answers for the device; afterwards the path is put
/// back and the folder removed.
/// </summary>
public abstract class OwnSaveFolderTest : IDisposable
{
    protected readonly string folder;
    private readonly string previousFolder = AppPaths.persistentDataPath;

    protected OwnSaveFolderTest(string name)
    {
        folder = Path.Combine(Path.GetTempPath(), $"zenthra-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        AppPaths.persistentDataPath = folder;
        DeviceUtils.hardwareAddressFile = Path.Combine(folder, "no-such-address");
    }

    /// <summary>What the test put back besides, once the data path is the old one and before its folder goes.</summary>
    protected virtual void restore() { }

    public void Dispose()
    {
        AppPaths.persistentDataPath = previousFolder;
        restore();
        Directory.Delete(folder, true);
    }
}
