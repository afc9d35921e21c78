using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Engine;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Fund;

/// <summary>The fund kinds; a fund's id is its kind.</summary>
public static class FundType
{
    /// <summary>Progress: main chapters passed.</summary>
    public const int NormalChapter = 1;

    /// <summary>Progress: five per endless chapter passed.</summary>
    public const int EndlessChapter = 2;
}

/// <summary>The fund table: each fund's cells and the stages they are sold in.</summary>
public sealed partial class FundConfigRoot
    : ISimpleProtobufConfigRoot<FundConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, FundConfig> configs => Configs;

    public FundConfig? getConfig(int id) =>
        Configs.TryGetValue(id, out FundConfig? row) ? row : null;

    public FundStageConfig? getStageConfig(int fundType, int stage) =>
        getConfig(fundType)?.stageConfigs.GetValueOrDefault(stage);

    public void reload()
    {
        foreach (var pair in Configs)
        {
            pair.Value.id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class FundConfig : IConfigRow
{
    public int id { get; set; }

    public int unlockId => UnlockId;

    /// <summary>The cells by id, in table order.</summary>
    public OrderedDictionary<int, FundCellConfig> cellConfigs { get; private set; } = new();

    /// <summary>The stages by number, in the order their first cell comes in the table.</summary>
    public OrderedDictionary<int, FundStageConfig> stageConfigs { get; private set; } = new();

    public string localizedName => LocalizedUtils.Format(Name);

    public string localizedDesc => LocalizedUtils.Format(Desc);

    public void reload()
    {
        cellConfigs = new OrderedDictionary<int, FundCellConfig>();
        foreach (var pair in CellConfigs)
        {
            pair.Value.reload();
            pair.Value.Id = pair.Key;
            cellConfigs[pair.Key] = pair.Value;
        }
        stageConfigs = new OrderedDictionary<int, FundStageConfig>();
        foreach (FundCellConfig cell in cellConfigs.Values)
            if (!stageConfigs.ContainsKey(cell.stage))
                stageConfigs[cell.stage] = new FundStageConfig
                {
                    id = cell.stage,
                    startProgress = cell.progress,
                    stopProgress = cell.progress,
                    shopProductId = cell.shopProductId,
                };
        foreach (FundCellConfig cell in cellConfigs.Values)
        {
            FundStageConfig stage = stageConfigs[cell.stage];
            stage.startProgress = System.Math.Min(stage.startProgress, cell.progress);
            stage.stopProgress = System.Math.Max(stage.stopProgress, cell.progress);
        }
    }

    /// <summary>The stage whose progress range holds the progress; -1 for none.</summary>
    public int findStageId(int progress)
    {
        foreach (FundStageConfig stage in stageConfigs.Values)
            if (stage.startProgress <= progress && progress <= stage.stopProgress)
                return stage.id;
        return -1;
    }

    public FundCellConfig? getCellConfigByProgress(int progress)
    {
        foreach (FundCellConfig cell in cellConfigs.Values)
            if (cell.progress == progress)
                return cell;
        return null;
    }
}

/// <summary>One stage of a fund: its progress range and the product that buys it.</summary>
public sealed class FundStageConfig
{
    public int id;
    public int startProgress;
    public int stopProgress;
    public int shopProductId;
}

/// <summary>One cell: the progress that opens it, its stage, and its free and paid rewards.</summary>
public sealed partial class FundCellConfig
{
    public int id => Id;
    public int progress => Progress;
    public int stage => Stage;
    public int shopProductId => ShopProductId;

    public SimpleRewardListConfig freeReward { get; private set; } = new();
    public SimpleRewardListConfig paidReward { get; private set; } = new();

    public void reload()
    {
        if (RewardKey1.Count != RewardCount1.Count || RewardKey2.Count != RewardCount2.Count)
            EngineLog.Error("奖励配置长度不一致");
        freeReward = rewardOf(RewardKey1, RewardCount1);
        paidReward = rewardOf(RewardKey2, RewardCount2);
    }

    // Keys without an amount are dropped; a key given twice keeps its last amount.
    private static SimpleRewardListConfig rewardOf(IList<string> keys, IList<double> counts)
    {
        var amounts = new Dictionary<string, object?>();
        for (int i = 0; i < keys.Count && i < counts.Count; i++)
            amounts[keys[i]] = counts[i];
        var list = new SimpleRewardListConfig();
        list.initializeByParameters(amounts);
        return list;
    }

    /// <summary>0 the free reward, 1 the paid one; null for anything else.</summary>
    public SimpleRewardListConfig? getReward(int rewardType) =>
        rewardType switch
        {
            FundPurchaseType.Free => freeReward,
            FundPurchaseType.Paid => paidReward,
            _ => null,
        };
}
