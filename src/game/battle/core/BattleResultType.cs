/*
 * Outcome codes of a battle; BattleObject resets its result to None before each run.
 */
namespace Zenthra.Battle.Core;

/// <summary>How a battle ended.</summary>
public static class BattleResultType
{
    public const int None = 0;
    public const int Succ = 1;
    public const int Fail = 2;
    public const int TimeOut = 3;
    public const int Force = 4;
}
