using System.Collections.Generic;

namespace Zenthra.MainScreen;

/// <summary>The kinds of short-lived battle widgets the main screen pools, each by a small id and its address.</summary>
public static class GObjectStack
{
    public const int EnemyHealthNodeId = 0;
    public const int WarningEffectNodeId = 2;
    public const int ShieldCountNodeId = 3;
    public const int FoeRageCountNodeId = 4;
    public const int HeroRageCountNodeId = 5;
    public const int WeaponEffectNodeId = 7;
    public const int UnitTextNodeId = 8;
    public const int UnitItemNodeId = 9;
    public const int ItemNodeId = 10;

    /// <summary>Id to the address of the component it makes; ids 1 and 6 name no kind.</summary>
    public static readonly IReadOnlyDictionary<int, string> Urls = new Dictionary<int, string>
    {
        [EnemyHealthNodeId] = "ui://i5c3g3lsclixtadksc",
        [WarningEffectNodeId] = "ui://i5c3g3lsrc84tadjwl",
        [ShieldCountNodeId] = "ui://i5c3g3lsrc84tadjuu",
        [FoeRageCountNodeId] = "ui://i5c3g3lsrc84tadjx2",
        [HeroRageCountNodeId] = "ui://i5c3g3lsrc84tadjx4",
        [WeaponEffectNodeId] = "ui://i5c3g3lsqzrbtadkn6",
        [UnitTextNodeId] = "ui://i5c3g3lsrc84tadjvw",
        [UnitItemNodeId] = "ui://i5c3g3lste6vtadkxv",
        [ItemNodeId] = "ui://qplaitbvs3r54",
    };
}
