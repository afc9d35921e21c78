using System;
using System.IO;

namespace Zenthra.Server;

/// <summary>
/// Holds a save folder for one running copy of the game: a second copy on the same folder fails to take it.
/// The operating system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on the folder (created if missing), or null when another copy holds it.</summary>
    public static SaveFolderLock? TryAcquire(string saveDir)
    {
        Directory.CreateDirectory(saveDir);
        string path = Path.Combine(saveDir, FileName);
        try
        {
            var stream = new FileStream(
                path,
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            return new SaveFolderLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
