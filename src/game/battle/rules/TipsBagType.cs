/*
 * Pairs the whole-number kinds of tips bag with the lower-case words that data rows use, so text
 * can be turned into a kind through one table.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Rules;

/// <summary>Kinds of tips bag, and the text each is written as in the tips-bag rows.</summary>
public static class TipsBagType
{
    public const int Electric = 0;
    public const int Dot = 1;
    public const int Freeze = 2;
    public const int Invincible = 3;
    public const int DF = 4;
    public const int Crit = 5;
    public const int Zhen = 6;
    public const int Zhen1 = 7;
    public const int Zhen2 = 8;
    public const int Zhen3 = 9;
    public const int Zhen4 = 10;

    /// <summary>
    /// Keys match by exact case: "freeze" gives 2, while "Freeze" is not found. A new kind needs
    /// its entry here as well as its constant.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Types = new Dictionary<string, int>
    {
        ["electric"] = Electric,
        ["dot"] = Dot,
        ["freeze"] = Freeze,
        ["invincible"] = Invincible,
        ["df"] = DF,
        ["crit"] = Crit,
        ["zhen"] = Zhen,
        ["zhen1"] = Zhen1,
        ["zhen2"] = Zhen2,
        ["zhen3"] = Zhen3,
        ["zhen4"] = Zhen4,
    };
}
