using Xunit;

// The engine keeps one current runtime per process, and the game's singletons live on it, so the game's tests run
// one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zenthra.Game.Tests
{
    internal static class SaveFolder
    {
        // The tests save into a folder of their own, never into the player's: what one run leaves there (preferences,
        // the guest's identity) is gone by the next.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Use()
        {
            string folder = System.IO.Path.Combine(
                System.IO.Path.GetTempPath(),
                "zenthra-tests-" + System.Guid.NewGuid().ToString("N")
            );
            Zenthra.Foundation.AppPaths.persistentDataPath = folder;
            System.AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    System.IO.Directory.Delete(folder, recursive: true);
                }
                catch (System.IO.IOException) { }
            };
        }
    }
}
