namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>A reward foe's drops: idle, foe down, drops flying, all arrived (a one-second tail).</summary>
public static class BattleObjectBossRewardSkillStatus
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
