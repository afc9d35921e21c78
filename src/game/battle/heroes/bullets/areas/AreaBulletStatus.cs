namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>The statuses of a standing area: fade in, stay, stay over (passes straight on), fade out.</summary>
public static class AreaBulletStatus
{
    public const int None = 0;
    public const int Appear = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int Disappear = 4;
}
