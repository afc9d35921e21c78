namespace Zenthra.Foundation;

/// <summary>
/// What the game holds once per process: its singletons, each of which adds here how to let go of its instance. A game
/// started again in the same process forgets them all first, so everything is made afresh on the new engine.
/// </summary>
internal static class ProcessInstances
{
    private static readonly System.Collections.Generic.List<System.Action> forgets = new();

    public static void made(System.Action forget)
    {
        lock (forgets)
            forgets.Add(forget);
    }

    public static void forgetAll()
    {
        System.Action[] all;
        lock (forgets)
            all = forgets.ToArray();
        foreach (System.Action forget in all)
            forget();
    }
}
