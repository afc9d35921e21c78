namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>The great slash: wind-up, then the cut.</summary>
public static class ZJBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
