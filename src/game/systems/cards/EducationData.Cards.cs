using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The cards' part of the game state: season rotation, cards gained from packs, group and season rewards,
// and the two paid card pack offers.
public sealed partial class EducationData
{
    public UnlockSystemData? cardUnlockData { get; private set; }

    public event Action<RewardResultDataRoot>? claimCardRewardEvent;
    public event Action? addNewCardAction;
    public event Action? getNewCardAction;
    public event Action? viewNewCardAction;
    public event Action? completeCardGroupAction;
    public event Action? completeCardSeasonAction;
    public event Action? resetCardSeasonAction;

    /// <summary>
    /// A season ended with rewards earned but not yet claimed, and they were granted as it closed: a copy of the
    /// season as it ended, the groups paid, what they brought and what its prize brought (either may be null).
    /// </summary>
    public event Action<
        CardSeasonData,
        List<CardGroupConfig>,
        RewardResultDataRoot?,
        RewardResultDataRoot?
    >? cardSeasonEndRewardAction;
    public event Action<RewardResultDataRoot>? paidOptCardPackSuccAction;
    public event Action<string>? paidOptCardPackFailAction;
    public event Action<RewardResultDataRoot>? paidChooseOneCardPackSuccAction;
    public event Action<string>? paidChooseOneCardPackFailAction;

    public CardSeasonConfigRoot? cardSeasonConfigRoot => CardSeasonDataHandler.Instance.configRoot;

    public CardSeasonDataRoot? cardSeasonDataRoot => CardSeasonDataHandler.Instance.dataRoot;

    public void saveCard() => addCacheData(EduModule.CardSeason);

    private partial void startCard()
    {
        cardUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.cardUnlockData;
        if (cardUnlockData == null || cardSeasonDataRoot is not { } root)
            return;
        if (!root.isUnlock)
            registerUnlockSystem(cardUnlockData, unlockCardSystem);
    }

    private partial void stopCard()
    {
        if (cardUnlockData != null)
            unregisterUnlockSystem(cardUnlockData, unlockCardSystem);
        cardUnlockData = null;
    }

    private bool cardUnlockWaitsForPeriod;

    public void unlockCardSystem(UnlockSystemData unlocked)
    {
        if (cardSeasonDataRoot is not { } root)
            return;
        if (root.unlock())
            saveCard();
        // Before the server has named the season window's period no season can be chosen; the first period
        // the window reports starts it.
        cardUnlockWaitsForPeriod = !root.isUnlock;
        if (root.isUnlock && !root.chooseOneCardPackData.isOldPlayerChecked)
        {
            root.chooseOneCardPackData.tryShow();
            root.chooseOneCardPackData.isOldPlayerChecked = true;
            saveCard();
        }
    }

    /// <summary>A new period of the season window starts the next season of the rotation.</summary>
    public void resetCard(bool force)
    {
        if (cardSeasonDataRoot is { isUnlock: false } && cardUnlockWaitsForPeriod)
        {
            unlockCardSystem(cardUnlockData!);
            return;
        }
        if (cardSeasonDataRoot is not { isUnlock: true } root)
            return;
        if (root.isNewPeriod)
            claimEndingCardSeason(root);
        if (!root.setNextData(force, null))
            return;
        resetCardSeasonAction?.Invoke();
        saveCard();
    }

    // What the player earned in the season that is about to be wiped is theirs: the groups completed and the prize
    // of a completed season are paid now, as their popups would have paid them, and shown when the screen can.
    private void claimEndingCardSeason(CardSeasonDataRoot root)
    {
        if (root.currData is not { } season)
            return;
        List<CardGroupConfig> groups = season.getCompleteCardGroupList();
        RewardResultDataRoot? groupResult = groups.Count > 0 ? claimCardGroupReward(groups) : null;
        RewardResultDataRoot? finalResult = claimCardSeasonFinalReward();
        if (groupResult == null && finalResult == null)
            return;
        cardSeasonEndRewardAction?.Invoke(season.endedCopy(), groups, groupResult, finalResult);
    }

    private partial void updateTwoMonth(bool force) => resetCard(force);

    public int extractCardId(int quality) =>
        cardSeasonDataRoot?.currData?.extractCardId(quality) ?? -1;

    public void addCardCount(int cid, int cnt)
    {
        if (cardSeasonDataRoot is not { currData: { } season } root)
            return;
        var (isNew, groupCompleted, seasonCompleted) = season.addCount(cid, cnt);
        if (isNew)
            addNewCardAction?.Invoke();
        if (groupCompleted)
            completeCardGroupAction?.Invoke();
        if (seasonCompleted)
            completeCardSeasonAction?.Invoke();
        root.chooseOneCardPackData.tryShow();
        saveCard();
    }

    public void addCardSetCount(int cardSetId, int cnt)
    {
        if (cardSeasonDataRoot?.currData is not { } season)
            return;
        season.addCardSetCount(cardSetId, cnt);
        saveCard();
    }

    public RewardResultDataRoot? claimCardGroupReward(IList<CardGroupConfig> groups)
    {
        if (cardSeasonDataRoot?.currData is not { } season)
            return null;
        var combined = new SimpleRewardListConfig();
        foreach (CardGroupConfig group in groups)
        {
            if (season.claimGroupReward(group) is { } list)
                combined.rewardList.AddRange(list.rewardList);
        }
        if (combined.count == 0)
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            combined,
            RewardChannel.ChannelCard,
            false
        );
        claimCardRewardEvent?.Invoke(result);
        saveCard();
        return result;
    }

    public RewardResultDataRoot? claimCardSeasonFinalReward()
    {
        if (cardSeasonDataRoot?.currData?.claimFinalReward() is not { } list)
            return null;
        RewardResultDataRoot result = addSimpleRewardList(list, RewardChannel.ChannelCard, false);
        claimCardRewardEvent?.Invoke(result);
        saveCard();
        return result;
    }

    public void getNewCard(int cid)
    {
        if (cardSeasonDataRoot?.currData is not { } season)
            return;
        if (season.getCardStatus(cid) != CardStatus.Unlock)
            return;
        season.setCardStatus(cid, CardStatus.New);
        saveCard();
        getNewCardAction?.Invoke();
    }

    public void viewNewCard(int cid)
    {
        if (cardSeasonDataRoot?.currData is not { } season)
            return;
        int status = season.getCardStatus(cid);
        if (status != CardStatus.Unlock && status != CardStatus.New)
            return;
        season.setCardStatus(cid, CardStatus.View);
        saveCard();
        viewNewCardAction?.Invoke();
    }

    public void newCardSeasonPopuped()
    {
        if (cardSeasonDataRoot is not { } root)
            return;
        root.isOpenPagePopuped = true;
        saveCard();
    }

    private partial void updateCardSeasonByDay()
    {
        if (cardSeasonDataRoot is not { isUnlock: true } root)
            return;
        root.optCardPackData.updateByDay(root);
        saveCard();
    }

    private bool purchaseIsProduct(IAPPurchase purchase, int productId) =>
        shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier) is { } product
        && product.productId == productId;

    /// <summary>A completed purchase of the opt card pack; a purchase of any other product grants nothing here.</summary>
    public void paidOptCardPack(IAPPurchase purchase)
    {
        if (
            cardSeasonConfigRoot?.OptCardPack is { } con
            && purchaseIsProduct(purchase, con.ShopProductId)
        )
            paidOptCardPack();
    }

    private partial void paidOptCardPack()
    {
        if (cardSeasonDataRoot is not { } root)
            return;
        SimpleRewardListConfig list = root.optCardPackData.paidSucc();
        RewardResultDataRoot result = addSimpleRewardList(list, RewardChannel.ChannelCard, false);
        saveCard();
        paidOptCardPackSuccAction?.Invoke(result);
    }

    public void paidOptCardPackFail(string productIdentifier) =>
        paidOptCardPackFailAction?.Invoke(productIdentifier);

    /// <summary>
    /// A completed purchase of the choose-one pack: its rewards and one of the shown cards, the first unless the
    /// player has it by now. A purchase of any other product grants nothing here.
    /// </summary>
    public void paidChooseOneCardPack(IAPPurchase purchase)
    {
        if (
            cardSeasonDataRoot is not { } root
            || root.config.ChooseOneCardPack is not { } con
            || !purchaseIsProduct(purchase, con.ShopProductId)
        )
            return;
        ChooseOneCardPackData offer = root.chooseOneCardPackData;
        var list = new SimpleRewardListConfig();
        list.rewardList.AddRange(con.reward.rewardList);
        // An offer that never showed has no card to give, but the pack was paid for: its rewards still come.
        if (offer.cardIdsToShow.Count > 0)
        {
            int cardId = offer.cardIdsToShow[0];
            if (root.currData != null && root.currData.getCount(cardId) > 0)
                cardId = ListConvert.getRandomOne(offer.cardIdsToShow, false);
            list.rewardList.Add(SimpleRewardConfig.oneCard(cardId));
        }
        RewardResultDataRoot result = addSimpleRewardList(list, RewardChannel.ChannelCard, false);
        saveCard();
        offer.setHide();
        paidChooseOneCardPackSuccAction?.Invoke(result);
    }

    public void paidChooseOneCardPackFail(string productIdentifier) =>
        paidChooseOneCardPackFailAction?.Invoke(productIdentifier);

    // What the reward engine asks of the cards while it opens packs and grants cards.
    private partial void readCardSetExists(int cardSetId, ref bool exists) =>
        exists = cardSeasonConfigRoot?.getCardSet(cardSetId) != null;

    private partial void readCardSeasonUnlocked(ref bool unlocked) =>
        unlocked = cardSeasonDataRoot?.isUnlock == true;

    // Each card goes into the season before the next slot draws, so later draws of a pack know it as owned.
    private partial void drawCardSetCards(int cardSetId, List<int> cardIds)
    {
        if (cardSeasonConfigRoot?.getCardSet(cardSetId) is not { } pack)
            return;
        foreach (CardSetCountConfig rule in pack.Count)
        {
            for (int i = 0; i < rule.Count; i++)
            {
                int id = extractCardId(rule.getQuality());
                if (id == -1)
                    continue;
                addCardCount(id, 1);
                cardIds.Add(id);
            }
        }
    }
}
