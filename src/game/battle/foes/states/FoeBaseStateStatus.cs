namespace Zenthra.Battle.Foes.States;

/// <summary>Where a foe state is in its visit: running, finished and handing over, or handed over.</summary>
public static class FoeBaseStateStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
