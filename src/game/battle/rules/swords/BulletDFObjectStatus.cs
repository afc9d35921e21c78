namespace Zenthra.Battle.Rules.Swords;

/// <summary>Made and hidden, shown at its bone, striking, and fired.</summary>
public static class BulletDFObjectStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Follow = 2;
    public const int Stay = 3;
    public const int Over = 4;
}
