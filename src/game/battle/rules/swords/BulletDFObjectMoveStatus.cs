namespace Zenthra.Battle.Rules.Swords;

/// <summary>At its bone, or catching up with it.</summary>
public static class BulletDFObjectMoveStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Move = 2;
}
