using System.Runtime;
using System.Threading.Tasks;

namespace Zenthra.Desktop;

/// <summary>
/// The methods a start compiles, kept in the save folder. A start compiles some twenty thousand methods on its way
/// to the main screen, about a third of the main thread's time; the runtime compiles the ones the last start listed
/// on another core from the first moment on, ahead of the threads that need them, and lists this start's anew until
/// the main screen is up. A missing or unreadable list only means that start compiles everything as it comes.
/// </summary>
internal static class StartProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Starts compiling what the last start listed, and listing what this one compiles.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Ends the list and writes it, off the main thread: the main screen's first frames do not wait for it.</summary>
    public static Task End() => Task.Run(() => ProfileOptimization.StartProfile(null));
}
