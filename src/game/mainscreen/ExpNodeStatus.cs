namespace Zenthra.MainScreen;

/// <summary>An exp orb's life: scattering, resting, flying to the hero, arrived.</summary>
public static class ExpNodeStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Move = 3;
    public const int Over = 4;
}
