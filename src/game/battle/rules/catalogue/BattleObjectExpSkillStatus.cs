namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>The level-up flow: idle, the bar filling before the books, and the passing moment the books open.</summary>
public static class BattleObjectExpSkillStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
