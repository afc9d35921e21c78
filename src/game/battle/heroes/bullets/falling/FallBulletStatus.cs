namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>A falling bullet's timeline: wait, warn, pause, warning wobble, strike, over.</summary>
public static class FallBulletStatus
{
    public const int None = 0;
    public const int Wait = 1;
    public const int Prepare = 2;
    public const int Anime = 3;
    public const int PrepareAnime = 4;
    public const int Attack = 5;
    public const int Over = 6;
}
