namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>A flying-sword strike: hidden wait, strike, fade.</summary>
public static class DFBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int FadeOut = 3;
}
