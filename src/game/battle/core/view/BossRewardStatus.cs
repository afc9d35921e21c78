namespace Zenthra.Battle.Core.View;

/// <summary>A boss or chest drop: waiting its turn, dropping, resting, flying, arrived, handed over.</summary>
public static class BossRewardStatus
{
    public const int None = 0;
    public const int Wait = 1;
    public const int Prepare = 2;
    public const int Stay = 3;
    public const int Move = 4;
    public const int Over = 5;
    public const int Delete = 6;
}
