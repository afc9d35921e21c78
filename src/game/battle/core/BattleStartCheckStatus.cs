namespace Zenthra.Battle.Core;

/// <summary>The steps run once when a battle starts, before its first wave.</summary>
public static class BattleStartCheckStatus
{
    public const int None = 0;
    public const int SelectBookSect = 1;
    public const int SelectAutoBook = 2;
    public const int CheckAdventure = 3;
    public const int TriggerAdventure = 4;
    public const int TriggerBuff = 5;
    public const int CheckBook = 6;
    public const int TriggerBook = 7;
    public const int Over = 99;
}
