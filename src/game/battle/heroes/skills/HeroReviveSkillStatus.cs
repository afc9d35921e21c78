namespace Zenthra.Battle.Heroes.Skills;

/// <summary>The phases of the revive shield: fade in, hold, fade out.</summary>
public static class HeroReviveSkillStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime1 = 2;
    public const int Anime2 = 3;
    public const int Anime3 = 4;
    public const int Over = 5;
}
