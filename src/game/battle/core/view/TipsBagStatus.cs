namespace Zenthra.Battle.Core.View;

/// <summary>A tips bag: appearing, holding, flying, arrived, handed over, or gone unclaimed.</summary>
public static class TipsBagStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Move = 3;
    public const int Over = 4;
    public const int Delete = 5;
    public const int Disappear = 6;
}
