namespace Zenthra.Battle.Core.Units;

/// <summary>Kinds of hit; each value is also its bit number in <see cref="HurtParameters.type"/>.</summary>
public static class UnitHurtType
{
    public const int None = 0;

    /// <summary>An ordinary hit; only these can be critical.</summary>
    public const int Normal = 1;
    public const int Dot = 2;
    public const int Bomb = 3;
    public const int Critical = 4;
    public const int Percent = 5;
    public const int Direct = 6;
    public const int Beheaded = 7;
    public const int Freeze = 8;
    public const int Electric = 9;
    public const int Repulse = 10;
    public const int Charge = 11;
    public const int LQ = 12;
    public const int Other = 13;
    public const int FreezeRemove = 14;
}
