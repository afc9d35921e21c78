namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The shape of the fixture a bullet makes when it enters the battle.</summary>
public static class BulletType
{
    public const int None = 0;
    public const int Box = 1;
    public const int Circle = 2;
    public const int Capsule = 3;

    /// <summary>No fixture of its own.</summary>
    public const int OBB = 4;

    /// <summary>No fixture of its own: the shapes come from skeleton attachments.</summary>
    public const int Sa = 5;
}
