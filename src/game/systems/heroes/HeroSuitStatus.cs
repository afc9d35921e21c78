namespace Zenthra.Systems.Heroes;

/// <summary>Whether a hero's loadout is the selected one.</summary>
public static class HeroSuitStatus
{
    public const int Unselect = 0;
    public const int Select = 1;
}
