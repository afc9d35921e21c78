namespace Zenthra.Battle.Foes;

/// <summary>Where a foe's attack warning is: waiting, wobbling its icon before the hit, or over.</summary>
public static class FoeWarningStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
