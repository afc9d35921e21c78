/*
 * Integer keys under which BattleObject registers the enter and tick actions of its status
 * machine. Its range checks compare the numbers, so their order matters: isProgress spans Start
 * (3) to ChangeStage (14), inBattle StartAnime (4) to StopAnime (18).
 */
namespace Zenthra.Battle.Core;

/// <summary>The statuses a battle walks through, from None to the end of a pvp round.</summary>
public static class BattleStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int RoundStartAnime = 2;
    public const int Start = 3;
    public const int StartAnime = 4;
    public const int WaveStart = 5;
    public const int WaveStay = 6;
    public const int WaveOver = 7;
    public const int RoundStart = 8;
    public const int RoundStay = 9;
    public const int RoundOver = 10;
    public const int GetReward = 11;
    public const int Book = 12;
    public const int Check = 13;
    public const int ChangeStage = 14;
    public const int FailAnime = 15;
    public const int Fail = 16;
    public const int Revive = 17;
    public const int StopAnime = 18;
    public const int Stop = 19;
    public const int Over = 20;
    /// <summary>
    /// At 21 it falls outside both ranges.
    /// </summary>
    public const int RoundStopAnime = 21;
}
