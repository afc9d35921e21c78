namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>Why a bullet shows its impact effect when it goes, and where.</summary>
public static class BulletImpactType
{
    /// <summary>No impact effect.</summary>
    public const int Normal = 0;

    /// <summary>A unit was hit: the effect goes where the last one stood.</summary>
    public const int Contact = 1;

    /// <summary>A foe bullet ran its course: the effect goes to the bullet itself.</summary>
    public const int ReachTarget = 2;
}
