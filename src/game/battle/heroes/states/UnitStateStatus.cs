namespace Zenthra.Battle.Heroes.States;

/// <summary>Where a state stands in its own life: just entered, finished its work, or done.</summary>
public static class UnitStateStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
