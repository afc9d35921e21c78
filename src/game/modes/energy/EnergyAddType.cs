namespace Zenthra.Modes;

/// <summary>The ways a kind can be topped up.</summary>
public static class EnergyAddType
{
    public const int None = 0;
    public const int Ads = 1;
    public const int Gem = 2;
}
