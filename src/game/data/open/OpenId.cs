/*
 * Names schedule rows by number. Each number must match a key of the schedule table:
 * OpenConfigRoot.getConfig returns null for an id without a row. The numbers have gaps, so do not
 * loop over a range.
 */
namespace Zenthra.Data.Open;

/// <summary>Schedule window ids.</summary>
public static class OpenId
{
    public const int Day = 1;
    public const int Week = 2;
    public const int Month = 3;
    public const int DayByH8 = 4;
    public const int ThreeDay = 5;
    public const int TwoMonth = 6;
    public const int TwoDay = 7;
    public const int RaceHD1 = 100;
    public const int DailyHD = 101;
    public const int EndlessPack = 102;
    public const int Qa = 104;
    public const int Assoc = 106;
    public const int Race = 107;
    public const int Inn = 108;
    public const int ForgeAct = 110;
    public const int Duel = 200;
}
