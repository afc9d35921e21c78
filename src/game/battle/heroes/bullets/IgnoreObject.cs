using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The filter every hero target search takes: which switches and sides it skips, who it never picks, and its order.</summary>
public sealed class IgnoreObject
{
    public const int SelectNormal = 0;
    public const int SelectBossFirst = 1;

    /// <summary>All checks on, bosses first: what the attack and back-step states pass.</summary>
    public static readonly IgnoreObject Default = new(false, false, false, false, SelectBossFirst);

    /// <summary>All checks on, in plain order.</summary>
    public static readonly IgnoreObject DefaultNormal = new(
        false,
        false,
        false,
        false,
        SelectNormal
    );

    public IgnoreObject(
        bool ignoreAir,
        bool ignoreCanBeFind,
        bool ignoreDirection,
        bool ignoreCanBeAttack,
        int selectType
    )
    {
        this.ignoreAir = ignoreAir;
        this.ignoreCanBeFind = ignoreCanBeFind;
        this.ignoreDirection = ignoreDirection;
        this.ignoreCanBeAttack = ignoreCanBeAttack;
        this.selectType = selectType;
    }

    public bool ignoreAir;
    public bool ignoreCanBeFind;
    public bool ignoreDirection;
    public bool ignoreCanBeAttack;
    public List<Unit>? ignoreUnits;
    public int selectType = SelectBossFirst;
}
