namespace Zenthra.Engine.Hosting;

/// <summary>Where a finger is in its touch.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The touch ended without a release, for instance because the window lost focus.</summary>
    Cancel,
}
