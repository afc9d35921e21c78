namespace Zenthra.Tools.Soak;

/// <summary>
/// Watches a fight's waves for one that stalls: foes are left in it and none of them has been on screen for
/// <see cref="StallSeconds"/> of battle time, so a player who stands and waits never sees it end.
/// </summary>
public sealed class WaveWatch
{
    public const double StallSeconds = 30;

    double quietSince = -1;
    double lastTime;

    /// <summary>
    /// One look at the fight: its battle clock (fighting time, which stands still while it is paused), whether a wave
    /// is being fought with foes left in it, and whether any of them shows on screen. True once, when the wave has
    /// stalled; the watch then starts again.
    /// </summary>
    public bool look(double battleTime, bool foesLeft, bool anyOnScreen)
    {
        // A new run starts its clock again.
        if (battleTime < lastTime)
            quietSince = -1;
        lastTime = battleTime;
        if (!foesLeft || anyOnScreen)
        {
            quietSince = -1;
            return false;
        }
        if (quietSince < 0)
            quietSince = battleTime;
        if (battleTime - quietSince < StallSeconds)
            return false;
        quietSince = -1;
        return true;
    }

    /// <summary>Seconds of battle time since a foe was last on screen while foes were left; 0 when one is.</summary>
    public double quiet => quietSince < 0 ? 0 : lastTime - quietSince;
}
