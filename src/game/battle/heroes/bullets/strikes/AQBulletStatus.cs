namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>A ground burst: building up, hurting, (unused) settling, over.</summary>
public static class AQBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int Over = 4;
}
