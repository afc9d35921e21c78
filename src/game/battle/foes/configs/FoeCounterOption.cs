namespace Zenthra.Battle.Foes.Configs;

/// <summary>Bits of a counter section's option.</summary>
public static class FoeCounterOption
{
    public const int None = 1;
    public const int Count = 2;
}
