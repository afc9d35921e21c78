/*
 * Integer codes that tag the origin of a hit, with one dictionary from table key to code and one
 * from code to display text. The two cover different sets: Bullet and JQ have no key in Sources,
 * while Buff, Rage and Bullet have no entry in Names.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>Where a hit comes from; each value is also its bit number in <see cref="HurtParameters.source"/>.</summary>
public static class UnitHurtSource
{
    public const int None = 0;
    public const int Normal = 1;
    public const int Book = 2;
    public const int Weapon = 3;
    public const int Buff = 4;
    public const int Rage = 5;
    public const int Bullet = 6;
    public const int Pet = 7;
    public const int DF = 8;
    public const int ShockWave = 9;
    public const int AQ = 10;
    public const int JZ = 11;
    public const int Critical = 12;
    public const int JQ = 13;
    public const int GJ = 14;
    public const int Ele = 15;

    /// <summary>Source by its key text in tables; "normalAttack" is the shock wave.</summary>
    public static readonly Dictionary<string, int> Sources = new()
    {
        ["normal"] = Normal,
        ["book"] = Book,
        ["weapon"] = Weapon,
        ["buff"] = Buff,
        ["rage"] = Rage,
        ["pet"] = Pet,
        ["df"] = DF,
        ["normalAttack"] = ShockWave,
        ["aq"] = AQ,
        ["jz"] = JZ,
        ["critical"] = Critical,
        ["gj"] = GJ,
        ["ele"] = Ele,
    };

    /// <summary>
    /// Look codes up here with a fallback, since None, Buff, Rage and Bullet would throw through
    /// the indexer; JQ has a text here although no key leads to it.
    /// </summary>
    public static readonly Dictionary<int, string> Names = new()
    {
        [Normal] = "普攻",
        [Book] = "秘籍",
        [Weapon] = "武器",
        [Pet] = "神鸟",
        [DF] = "落剑",
        [ShockWave] = "冲击波",
        [AQ] = "锦囊",
        [JZ] = "环绕飞剑",
        [Critical] = "暴击",
        [JQ] = "剑气",
        [GJ] = "弓箭",
        [Ele] = "元素",
    };
}
