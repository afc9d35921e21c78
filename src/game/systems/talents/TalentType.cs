namespace Zenthra.Systems.Talents;

/// <summary>The draw types: typed draws serve the attack or the health talents in turn.</summary>
public static class TalentType
{
    public const int Normal = 0;
    public const int Attack = 1;
    public const int Health = 2;

    public const string AttackClass = "TalentSkillByAttack";
    public const string HealthClass = "TalentSkillByHealth";

    public static int of(string? className) =>
        className switch
        {
            AttackClass => Attack,
            HealthClass => Health,
            _ => Normal,
        };
}
