namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Auto-select: idle, a choice window waiting to be served, and the passing moment it is served.</summary>
public static class BattleObjectAutoSelectStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
