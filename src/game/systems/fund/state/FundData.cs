/*
 * Keeps one fund's state and decides when a cell's rewards open. A reward goes from locked to
 * unlocked to claimed: a free one needs enough progress, a paid one also needs its stage bought,
 * so purchase, updateProgress and setProgress each test both conditions. Claims, getStatus and
 * isNew then rely on the stored status alone. The progress and claim methods do not test isUnlock;
 * EducationData does that before calling them and saves afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Fund;

/// <summary>Where one reward of a cell stands.</summary>
public static class FundStatus
{
    /// <summary>
    /// The order of these numbers matters: setProgress keeps the larger of two statuses, so claimed
    /// must stay above unlocked and unlocked above locked. They are also written to the saved data.
    /// </summary>
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Claimed = 2;
}

/// <summary>Which of a cell's two rewards.</summary>
public static class FundPurchaseType
{
    /// <summary>
    /// These numbers are the inner keys of idByStatus, in memory and in the saved data, and the
    /// argument of FundCellConfig.getReward.
    /// </summary>
    public const int Free = 0;
    public const int Paid = 1;
}

/// <summary>One fund of the player: unlocked or not, its progress, the stages bought and every cell's rewards.</summary>
public sealed class FundData : ConfigRowData<FundConfig>
{
    public const string RedDotPrefix = "Fund";

    /// <summary>Cell id to reward kind to status; a missing entry is locked.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> idByStatus { get; private set; } =
        null!;

    /// <summary>
    /// Stage number to bought; a missing stage reads as not bought.
    /// </summary>
    public Dictionary<int, bool> isPurchased { get; private set; } = null!;

    public bool isUnlock { get; private set; }

    public int curProgress { get; private set; }

    /// <summary>
    /// The int is the stage for this event and the status event, but the new progress for
    /// onUpdateProgressEvent.
    /// </summary>
    public event Action<FundData, int>? onPurchaseEvent;
    public event Action<FundData, int>? onStatusChangeEvent;
    public event Action<FundData, int>? onUpdateProgressEvent;

    public string redDotKey => RedDotPrefix + IdText.of(config.Type);

    public override void initialize()
    {
        base.initialize();
        idByStatus = new OrderedDictionary<int, OrderedDictionary<int, int>>();
        isPurchased = new Dictionary<int, bool>();
        isUnlock = false;
        // Starts below 0 so that a first updateProgress(0) counts as a rise and opens cells that
        // ask for 0.
        curProgress = -1;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var statuses = DictionaryConvert.dictionaryValue(parameters, "idByStatus", null);
        if (statuses != null)
            foreach (var cell in statuses)
            {
                // A cell whose saved value is not a dictionary still gets an entry, an empty one,
                // which reads as locked.
                var entry = new OrderedDictionary<int, int>();
                if (cell.Value is Dictionary<string, object?> kinds)
                    foreach (var kind in kinds)
                        entry[ObjectConvert.toInt(kind.Key, 0)] = ObjectConvert.toInt(
                            kind.Value,
                            0
                        );
                idByStatus[ObjectConvert.toInt(cell.Key, 0)] = entry;
            }
        var bought = DictionaryConvert.dictionaryValue(parameters, "isPurchased", null);
        if (bought != null)
            foreach (var stage in bought)
                isPurchased[ObjectConvert.toInt(stage.Key, 0)] = ObjectConvert.toBool(
                    stage.Value,
                    false
                );
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
        // The fallback of 0 matches the default that toCacheData passes for this key.
        curProgress = DictionaryConvert.intValue(parameters, "curProgress", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // cacheData outlives a single call, so an empty map must remove its key; otherwise the
        // statuses written earlier would stay in the save.
        if (idByStatus.Count > 0)
        {
            var statuses = new Dictionary<string, object?>();
            foreach (var cell in idByStatus)
            {
                var kinds = new Dictionary<string, object?>();
                foreach (var kind in cell.Value)
                    kinds[IdText.of(kind.Key)] = kind.Value;
                statuses[IdText.of(cell.Key)] = kinds;
            }
            cacheData["idByStatus"] = statuses;
        }
        else
            cacheData.Remove("idByStatus");
        if (isPurchased.Count > 0)
        {
            var bought = new Dictionary<string, object?>();
            foreach (var stage in isPurchased)
                bought[IdText.of(stage.Key)] = stage.Value;
            cacheData["isPurchased"] = bought;
        }
        else
            cacheData.Remove("isPurchased");
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "curProgress", curProgress, 0);
        return base.toCacheData();
    }

    public bool isStagePurchased(int stage) => isPurchased.GetValueOrDefault(stage);

    /// <summary>
    /// Reads without creating an entry, so asking about an unreached cell does not add it to the
    /// saved data.
    /// </summary>
    public int getStatus(int cellId, int purchaseType) =>
        idByStatus.TryGetValue(cellId, out var entry)
            ? entry.GetValueOrDefault(purchaseType, FundStatus.Locked)
            : FundStatus.Locked;

    /// <summary>
    /// Stores a new entry in the map before returning it, so what callers write into the result is
    /// kept.
    /// </summary>
    private OrderedDictionary<int, int> entryOf(int cellId)
    {
        if (!idByStatus.TryGetValue(cellId, out var entry))
            idByStatus[cellId] = entry = new OrderedDictionary<int, int>();
        return entry;
    }

    /// <summary>
    /// True only for the call that makes the change; EducationData uses this to catch up on
    /// progress once.
    /// </summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        return true;
    }

    public bool purchase(int stage)
    {
        if (isStagePurchased(stage))
            return false;
        isPurchased[stage] = true;
        // Opens the paid rewards already reached; later cells open through openReached, now that
        // the stage is marked as bought. At progress 12, a stage with cells at 5, 10 and 15 opens
        // the first two at once and the third when progress gets to 15.
        foreach (FundCellConfig cell in config.cellConfigs.Values)
            if (cell.stage == stage && cell.progress <= curProgress)
                entryOf(cell.id)[FundPurchaseType.Paid] = FundStatus.Unlocked;
        onPurchaseEvent?.Invoke(this, stage);
        return true;
    }

    /// <summary>Raises the progress and opens what it reached; false when it does not rise.</summary>
    public bool updateProgress(int progress)
    {
        if (curProgress >= progress)
            return false;
        // openReached compares against curProgress, so the new value must be set first. The event
        // comes last, when listeners can already read the new statuses.
        curProgress = progress;
        openReached();
        onUpdateProgressEvent?.Invoke(this, progress);
        return true;
    }

    /// <summary>
    /// Takes the progress as it is now, also lower, and opens what it reached; no event. Every reached cell
    /// gets both its statuses written, the paid one locked while its stage is not bought.
    /// </summary>
    public void setProgress(int progress)
    {
        curProgress = progress;
        foreach (FundCellConfig cell in config.cellConfigs.Values)
        {
            // Cells above the progress are left alone, not locked again: after a drop from 20 to
            // 10, a cell at 15 keeps the status it had.
            if (cell.progress > curProgress)
                continue;
            var entry = entryOf(cell.id);
            // The larger status wins: a missing entry goes from 0 to 1, while a claimed reward
            // stays at 2 and cannot be claimed again.
            entry[FundPurchaseType.Free] = Math.Max(
                entry.GetValueOrDefault(FundPurchaseType.Free),
                FundStatus.Unlocked
            );
            entry[FundPurchaseType.Paid] = Math.Max(
                entry.GetValueOrDefault(FundPurchaseType.Paid),
                isStagePurchased(cell.stage) ? FundStatus.Unlocked : FundStatus.Locked
            );
        }
    }

    private void openReached()
    {
        foreach (FundCellConfig cell in config.cellConfigs.Values)
        {
            if (cell.progress > curProgress)
                continue;
            var entry = entryOf(cell.id);
            // Only locked rewards are opened; without this test each rise in progress would make
            // claimed rewards claimable again.
            if (entry.GetValueOrDefault(FundPurchaseType.Free) == FundStatus.Locked)
                entry[FundPurchaseType.Free] = FundStatus.Unlocked;
            if (
                isStagePurchased(cell.stage)
                && entry.GetValueOrDefault(FundPurchaseType.Paid) == FundStatus.Locked
            )
                entry[FundPurchaseType.Paid] = FundStatus.Unlocked;
        }
    }

    public bool claimReward(int cellId, int purchaseType, bool triggerEvent)
    {
        // The status alone decides, since it becomes unlocked only once progress and, for a paid
        // reward, the purchase allow it. Locked, claimed and unknown rewards all return false.
        if (
            !idByStatus.TryGetValue(cellId, out var entry)
            || entry.GetValueOrDefault(purchaseType) != FundStatus.Unlocked
        )
            return false;
        entry[purchaseType] = FundStatus.Claimed;
        // A cell that a newer table dropped has no stage to tell about.
        if (triggerEvent && config.cellConfigs.TryGetValue(cellId, out FundCellConfig? cell))
            onStatusChangeEvent?.Invoke(this, cell.stage);
        return true;
    }

    /// <summary>Claims every open reward of the stage; the rewards as one list.</summary>
    public SimpleRewardListConfig claimAllReward(int stage)
    {
        var list = new SimpleRewardListConfig();
        foreach (var pair in idByStatus.ToList())
        {
            // Saved cells that the table no longer has are skipped, as are cells of other stages.
            if (
                !config.cellConfigs.TryGetValue(pair.Key, out FundCellConfig? cell)
                || cell.stage != stage
            )
                continue;
            // Walks a copy of the keys because claimReward writes into the same entry during the
            // loop.
            foreach (int kind in pair.Value.Keys.ToList())
                if (claimReward(pair.Key, kind, false) && cell.getReward(kind) is { } reward)
                    list.addList(reward.deepCopy());
        }
        onStatusChangeEvent?.Invoke(this, stage);
        return list;
    }

    /// <summary>
    /// True while a reward of the stage waits to be claimed: statuses 2 and 1 give true, 2 and 0
    /// give false.
    /// </summary>
    public bool isNew(int stage)
    {
        foreach (var pair in idByStatus)
        {
            if (
                !config.cellConfigs.TryGetValue(pair.Key, out FundCellConfig? cell)
                || cell.stage != stage
            )
                continue;
            if (pair.Value.Values.Contains(FundStatus.Unlocked))
                return true;
        }
        return false;
    }
}

/// <summary>The player's funds, one per fund of the table.</summary>
public sealed class FundDataRoot : SimpleProtobufDataRoot<FundConfig, FundData, FundConfigRoot>
{
    public bool isUnlock => dataList.Any(fund => fund.isUnlock);
}
