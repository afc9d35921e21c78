/*
 * Links the player's funds to chapters, unlocks, rewards and purchases. startFund subscribes to
 * passed chapters and pending unlocks and then recomputes progress; stopFund takes the
 * subscriptions off again. Chapter and unlock handlers read the total from the chapter data and
 * hand it to FundData, which opens the rewards. A claim first changes the status in FundData and
 * then pays through addSimpleRewardList, while purchases and granted stages both end in
 * FundData.purchase.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Fund;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The funds in the game state: unlocks them, turns chapter passing into their progress, pays claims and
// applies the stages that were bought or granted, saving after each change.
public sealed partial class EducationData
{
    /// <summary>Fund progress per endless chapter passed.</summary>
    public const int EndlessFundStep = 5;

    public FundDataRoot? fundDataRoot => FundDataHandler.Instance.dataRoot;

    public FundConfigRoot? fundConfigRoot => FundDataHandler.Instance.configRoot;

    public UnlockSystemData? fundUnlockData { get; private set; }
    public UnlockSystemData? endlessFundUnlockData { get; private set; }

    public event Action<FundCellConfig>? claimFundRewardEvent;
    public event Action? claimAllFundRewardEvent;

    /// <summary>
    /// Gets the purchase object, or null when the stage was granted by a reward item.
    /// </summary>
    public Action<object?>? paidFundSuccAction;
    public Action? paidFundFailEvent;

    private ISimpleChapterDataRoot? normalChapters => chapterObj?.dataRoot;
    private ISimpleChapterDataRoot? endlessChapters => endlessChapterObj?.dataRoot;

    public void saveFund() => addCacheData(EduModule.Fund);

    private FundData? fundOf(int type) => fundDataRoot?.getData(type);

    private partial void startFund()
    {
        if (fundDataRoot is not { } root)
            return;
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        fundUnlockData = unlocks?.fundUnlockData(FundType.NormalChapter);
        endlessFundUnlockData = unlocks?.fundUnlockData(FundType.EndlessChapter);
        if (normalChapters != null)
            normalChapters.passChapterAction += onPassNormalChapterAction;
        if (endlessChapters != null)
            endlessChapters.passChapterAction += onPassEndlessChapterAction;
        // Each fund waits for its own unlock: meeting the second one after a restart still opens its fund.
        watchFundUnlock(FundType.NormalChapter, fundUnlockData, unlockFundSystem);
        watchFundUnlock(FundType.EndlessChapter, endlessFundUnlockData, unlockEndlessFund);
        // Brings saved progress in line with the chapters at start; funds that are still locked
        // are skipped inside.
        foreach (FundData fund in root.dataList)
            updateFundProgress(fund);
    }

    private void watchFundUnlock(
        int type,
        UnlockSystemData? data,
        Action<UnlockSystemData?> callback
    )
    {
        // Only an existing fund that is still locked needs the watch; the pattern also fails when
        // the player has no fund of this type.
        if (data != null && fundOf(type) is { isUnlock: false })
            registerUnlockSystem(data, callback);
    }

    private partial void stopFund()
    {
        if (normalChapters != null)
            normalChapters.passChapterAction -= onPassNormalChapterAction;
        if (endlessChapters != null)
            endlessChapters.passChapterAction -= onPassEndlessChapterAction;
        // Removing an absent handler does nothing, so a fund that was already unlocked at start
        // needs no special case here.
        if (fundUnlockData != null)
            fundUnlockData.unlockSystemAction -= unlockFundSystem;
        if (endlessFundUnlockData != null)
            endlessFundUnlockData.unlockSystemAction -= unlockEndlessFund;
        fundUnlockData = null;
        endlessFundUnlockData = null;
    }

    /// <summary>
    /// The current endless chapter is not yet passed, so it is taken off before multiplying:
    /// current chapter 4 gives 5 * 3 = 15, and chapter 1 or missing data gives 0. An unknown type
    /// gives -1, the value a fresh fund starts with.
    /// </summary>
    private int fundProgressOf(int type) =>
        type switch
        {
            FundType.NormalChapter => normalChapters?.maxPassChapter ?? 0,
            FundType.EndlessChapter => EndlessFundStep
                * Math.Max(0, (endlessChapters?.currentChapter ?? 1) - 1),
            _ => -1,
        };

    /// <summary>Takes a fund's progress from the chapters as they stand, without events.</summary>
    public void updateFundProgress(FundData fund)
    {
        if (!fund.isUnlock)
            return;
        // setProgress also accepts a lower value, unlike updateProgress in the chapter handlers,
        // so the fund follows the chapters in both directions.
        fund.setProgress(fundProgressOf(fund.config.Type));
        saveFund();
    }

    public void unlockFundSystem(UnlockSystemData? data)
    {
        // unlock returns true only on the change from locked to unlocked, and a missing fund gives
        // null, so a repeated unlock event stops here.
        if (fundOf(FundType.NormalChapter)?.unlock() != true)
            return;
        // The argument is not used; the call catches up on chapters passed while the fund was
        // locked. A fresh fund at -1 with maxPassChapter 12 goes straight to 12 and opens each
        // cell up to there.
        onPassNormalChapterAction(0);
        saveFund();
    }

    public void unlockEndlessFund(UnlockSystemData? data)
    {
        if (fundOf(FundType.EndlessChapter)?.unlock() != true)
            return;
        // Catches up in the same way. Even with no endless chapter passed, progress rises from -1
        // to 0, which opens cells that ask for 0.
        onPassEndlessChapterAction(0);
        saveFund();
    }

    public void onPassNormalChapterAction(int chapter)
    {
        if (fundOf(FundType.NormalChapter) is not { isUnlock: true } fund)
            return;
        // The total is read anew instead of adding the passed chapter, so a repeated event cannot
        // count a chapter twice.
        fund.updateProgress(fundProgressOf(FundType.NormalChapter));
        saveFund();
    }

    public void onPassEndlessChapterAction(int chapter)
    {
        if (fundOf(FundType.EndlessChapter) is not { isUnlock: true } fund)
            return;
        fund.updateProgress(fundProgressOf(FundType.EndlessChapter));
        saveFund();
    }

    public RewardResultDataRoot? claimFundReward(FundData fund, int rewardType, FundCellConfig cell)
    {
        // claimReward must stay last in this condition because it marks the reward as claimed. A
        // second claim of the same reward then fails here and returns null before anything is
        // paid.
        if (!fund.isUnlock || !fund.claimReward(cell.id, rewardType, true))
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            cell.getReward(rewardType) ?? new SimpleRewardListConfig(),
            RewardChannel.ChannelFund
        );
        claimFundRewardEvent?.Invoke(cell);
        saveFund();
        return result;
    }

    public RewardResultDataRoot? claimAllFundReward(FundData fund, int stage)
    {
        if (!fund.isUnlock)
            return null;
        // Marks the stage's open rewards, free and paid, as claimed and returns them together.
        // With nothing open the list is empty, yet the event and the save still follow.
        SimpleRewardListConfig list = fund.claimAllReward(stage);
        RewardResultDataRoot result = addSimpleRewardList(list, RewardChannel.ChannelFund);
        claimAllFundRewardEvent?.Invoke();
        saveFund();
        return result;
    }

    /// <summary>
    /// A completed purchase of a fund product: the stage its extra text names, else the stage sold as the
    /// product. A purchase that matches no stage changes nothing.
    /// </summary>
    public void paidFund(object? purchase, string? extraParam, int? productId)
    {
        if (fundConfigRoot is not { } table || fundDataRoot is not { } root)
            return;
        int type = 0,
            stage = 0;
        bool found = false;
        if (!string.IsNullOrEmpty(extraParam))
        {
            // Reads the text that FundPaymentWindow.extraParam builds, for example fundType 1 and
            // stageId 3. It counts only when the table has that stage; otherwise the search by
            // product below gets its turn.
            var extra = JsonParse.DeserializeObject<Dictionary<string, object?>>(extraParam);
            type = DictionaryConvert.intValue(extra, "fundType", 0);
            stage = DictionaryConvert.intValue(extra, "stageId", 0);
            found = table.getStageConfig(type, stage) != null;
        }
        // Without a catalogue product there is nothing to match the stages against.
        if (!found && productId != null)
        {
            foreach (FundData fund in root.dataList)
            foreach (FundStageConfig row in fund.config.stageConfigs.Values)
                if (row.shopProductId == productId)
                {
                    (type, stage, found) = (fund.config.Type, row.id, true);
                    break;
                }
        }
        // The table can know a stage while the player's data holds no fund of that type, so both
        // are checked.
        if (!found || fundOf(type) is not { } target)
            return;
        // The return value is ignored: for a stage already bought the fund stays as it is, and the
        // success action is still invoked.
        target.purchase(stage);
        saveFund();
        paidFundSuccAction?.Invoke(purchase);
    }

    /// <summary>A stage granted by a reward item, without a purchase.</summary>
    private partial void paidFundStage(int fundType, int stage)
    {
        // Checking the table first keeps stage numbers it does not know out of isPurchased.
        if (
            fundConfigRoot?.getStageConfig(fundType, stage) == null
            || fundOf(fundType) is not { } fund
        )
            return;
        fund.purchase(stage);
        saveFund();
        paidFundSuccAction?.Invoke(null);
    }

    /// <summary>
    /// Turns the store's product identifier into the catalogue's product id. If the catalogue or
    /// the product is missing the id is null, and only the extra text can then name the stage.
    /// </summary>
    private partial void paidFund(IAPPurchase purchase) =>
        paidFund(
            purchase,
            purchase.extra,
            shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier)?.productId
        );

    private partial void paidFundFail() => paidFundFailEvent?.Invoke();
}
