namespace Zenthra.Foundation.Store;

/// <summary>
/// Whether this start found the save on the device damaged: the preferences file that did not read (kept aside under
/// a name of its own) or a table in it that did not decode (kept beside it). The player is told once, when the main
/// screen shows, by which time the server's copy has taken the damaged data's place.
/// </summary>
public static class SaveDamage
{
    private static bool _noted;
    private static string? _toldOf;

    // A game started again in the same process has yet to find damage of its own.
    static SaveDamage() =>
        ProcessInstances.made(() =>
        {
            _noted = false;
            _toldOf = null;
        });

    /// <summary>A table of the store that could not be read was kept aside.</summary>
    public static void note() => _noted = true;

    /// <summary>Whether the player still has to hear of damage found since the game started.</summary>
    public static bool pending =>
        _noted || PlayerPrefs.store.DamagedCopy is { } copy && copy != _toldOf;

    /// <summary>How often the player was told since the game started.</summary>
    public static int timesTold { get; private set; }

    /// <summary>The player was told; the same damage is not told again.</summary>
    public static void told()
    {
        timesTold++;
        _noted = false;
        _toldOf = PlayerPrefs.store.DamagedCopy;
    }
}
