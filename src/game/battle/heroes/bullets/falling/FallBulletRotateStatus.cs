namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>Whether a spinning falling bullet still turns.</summary>
public static class FallBulletRotateStatus
{
    public const int None = 0;
    public const int Rotate = 1;
    public const int Over = 2;
}
