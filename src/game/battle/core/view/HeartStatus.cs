namespace Zenthra.Battle.Core.View;

/// <summary>A heart: dropping, resting, flying, arrived, handed over.</summary>
public static class HeartStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Move = 3;
    public const int Over = 4;
    public const int Delete = 5;
}
