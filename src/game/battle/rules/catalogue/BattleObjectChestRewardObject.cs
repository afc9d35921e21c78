namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>One reward key's split among the chest foes, in whole parcels.</summary>
public sealed class BattleObjectChestRewardObject
{
    public string rewardKey = "";

    /// <summary>Parcels every chest gets.</summary>
    public int perCount;

    /// <summary>The first chests that get one parcel more.</summary>
    public int remainCount;
}
