namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>The ground warning of a falling bullet: drawn, wobbling, over.</summary>
public static class WarnBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
