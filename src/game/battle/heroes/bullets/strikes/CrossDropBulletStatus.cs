namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>A dropped strike: strike, fade.</summary>
public static class CrossDropBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int FadeOut = 2;
}
