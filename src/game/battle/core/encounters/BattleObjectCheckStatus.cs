namespace Zenthra.Battle.Core.Encounters;

/// <summary>The steps of an encounter: the NPC comes, may wait for the hero, opens its window and leaves.</summary>
public static class BattleObjectCheckStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int StayPrepareByDistance = 2;
    public const int StayWaitByDistance = 3;
    public const int StayPrepare = 4;
    public const int Stay = 5;
    public const int StayOver = 6;
    public const int Over = 7;
}
