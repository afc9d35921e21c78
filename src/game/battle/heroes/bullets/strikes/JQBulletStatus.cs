namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>One strike of a sword series: it only stays.</summary>
public static class JQBulletStatus
{
    public const int None = 0;
    public const int Stay = 1;
}
