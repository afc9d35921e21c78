namespace Zenthra.Battle.Core;

/// <summary>What a warning area follows: nothing (fixed at its owner's start), its owner plus an offset, or a fixed point.</summary>
public static class UnitWarningFollowType
{
    public const int None = 0;
    public const int Unit = 1;
    public const int Position = 2;
}
