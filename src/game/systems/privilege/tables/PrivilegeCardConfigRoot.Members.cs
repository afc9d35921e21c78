using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.PrivilegeCard;

/// <summary>The privilege card table: the unlock and the six cards.</summary>
public sealed partial class PrivilegeCardConfigRoot
    : ISimpleProtobufConfigRoot<PrivilegeCardConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, PrivilegeCardConfig> configs => Config;

    public PrivilegeCardConfig? getConfig(int id) =>
        Config.TryGetValue(id, out PrivilegeCardConfig? row) ? row : null;

    public int unlockId => UnlockId;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class PrivilegeCardConfig : IConfigRow
{
    public int id => Id;
    public int maxPurchaseCount => MaxPurchaseCount;
    public int purchaseAccDay => PurchaseAccDay;
    public int shopProductId => ShopProductId;
    public RepeatedField<string> privilege => Privilege;
    public RepeatedField<string> desc => Desc;

    /// <summary>A card without a schedule window is timed: it has no days and no daily claims.</summary>
    public int type => OpenId < 1 ? PrivilegeCardType.ByTime : PrivilegeCardType.ByOpen;

    /// <summary>What one daily claim grants.</summary>
    public SimpleRewardListConfig dailyReward { get; private set; } = new();

    /// <summary>What each purchase grants once.</summary>
    public SimpleRewardListConfig purchaseReward { get; private set; } = new();

    public void reload()
    {
        dailyReward = new SimpleRewardListConfig();
        dailyReward.initializeByMapField(DailyReward);
        purchaseReward = new SimpleRewardListConfig();
        purchaseReward.initializeByMapField(PurchaseReward);
    }
}

/// <summary>The fixed roles of the card ids.</summary>
public static class PrivilegeCardId
{
    public const int DailyReward = 1;
    public const int NoAdsCard = 2;
    public const int ResCard = 3;
    public const int MonthCard = 4;
    public const int OfflineCard = 5;
    public const int FreeOfflineCard = 6;
}

public static class PrivilegeCardType
{
    /// <summary>Days counted by the card's schedule window.</summary>
    public const int ByOpen = 0;

    /// <summary>Active for a time after each purchase.</summary>
    public const int ByTime = 1;
}

public static class PrivilegeCardStatus
{
    public const int inActivated = 0;
    public const int activated = 1;
    public const int unClaimed = 0;
    public const int claimed = 1;
}

/// <summary>Privilege names as the card table lists them.</summary>
public static class PrivilegeType
{
    public const string NoAds = "noAds";
    public const string ExtraBookRefresh = "extraBookRefresh";
    public const string Offline = "offline";
}
