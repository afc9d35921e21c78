using System.Runtime;
using System.Threading.Tasks;

namespace Zenthra.Desktop;

/// <summary>
/// The methods a start compiles, kept in the save folder. A start compiles some twenty thousand methods on its way
/// to the main screen, about a third of the main thread's time; the runtime compiles the ones the last start listed
/// on another core, ahead of the threads that need them, and lists this start's anew until the loading screen goes.
/// The list is in two parts: up to the splash, and from the splash on. Started at the splash, the second part is
/// compiled during the splash's second, while the main thread only waits, and is done before the road needs it.
/// A missing or unreadable part only means that start compiles those methods as they come.
/// </summary>
internal static class StartProfile
{
    public const string FileName = "start.jitprofile";
    public const string RoadFileName = "road.jitprofile";

    // Each switch writes the part before it; they run one after another, off the main thread.
    private static readonly object gate = new();
    private static Task switched = Task.CompletedTask;

    /// <summary>Starts compiling what the last start listed up to its splash, and listing what this one compiles.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>The splash is up: the first part is written, and the second compiled and listed.</summary>
    public static Task Splash() => Then(() => ProfileOptimization.StartProfile(RoadFileName));

    /// <summary>The loading screen went: the second part is written and the listing ends.</summary>
    public static Task End() => Then(() => ProfileOptimization.StartProfile(null));

    private static Task Then(System.Action action)
    {
        lock (gate)
            return switched = switched.ContinueWith(_ => action(), TaskScheduler.Default);
    }
}
