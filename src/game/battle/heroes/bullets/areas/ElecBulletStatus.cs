namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>The electric field's statuses; the same values as every standing area.</summary>
public static class ElecBulletStatus
{
    public const int None = AreaBulletStatus.None;
    public const int Appear = AreaBulletStatus.Appear;
    public const int Stay = AreaBulletStatus.Stay;
    public const int StayOver = AreaBulletStatus.StayOver;
    public const int Disappear = AreaBulletStatus.Disappear;
}
