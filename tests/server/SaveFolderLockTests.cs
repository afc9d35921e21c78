/*
 * Checks that a save folder has one lock holder at a time: a second attempt gets null, and
 * disposing the first holder frees the folder again.
 */
using System;
using System.IO;
using Xunit;

namespace Zenthra.Server.Tests;

public sealed class SaveFolderLockTests
{
    [Fact]
    public void ASecondCopyCannotTakeTheFolderUntilTheFirstLetsGo()
    {
        string dir = Path.Combine(
            Path.GetTempPath(),
            "zenthra-lock-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using (SaveFolderLock? first = SaveFolderLock.TryAcquire(dir))
            {
                Assert.NotNull(first);
                Assert.Null(SaveFolderLock.TryAcquire(dir));
            }
            using SaveFolderLock? again = SaveFolderLock.TryAcquire(dir);
            Assert.NotNull(again);
        }
        finally
        {
            // The second lock is released when the try block ends, before this delete.
            Directory.Delete(dir, recursive: true);
        }
    }
}
