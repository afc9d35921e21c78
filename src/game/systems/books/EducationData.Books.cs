using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Names;
using Zenthra.Systems.Books;

namespace Zenthra.Data;

// The books' part of the game state: starts the refresh sources and the absence trigger, counts refreshes,
// answers the battle's request for an offer rule, and marks the module for saving after each change.
public sealed partial class EducationData
{
    public BookDataRoot bookDataRoot => BookDataHandler.Instance.dataRoot!;

    public BookConfigRoot bookConfigRoot => BookDataHandler.Instance.configRoot!;

    public void saveBook() => addCacheData(EduModule.Book);

    // A game state started without the book module (a bare test stage) has nothing to start.
    private bool hasBooks => BookDataHandler.Instance.dataRoot != null;

    private partial void startBook()
    {
        if (!hasBooks)
            return;
        startBookRefresh();
        bookDataRoot.loginByIntervalData.updateByLogin();
        saveBook();
    }

    private partial void stopBook() => stopBookRefresh();

    /// <summary>Opens the sources due by battles, then follows the month card: when it lapses its extra refreshes close.</summary>
    public void startBookRefresh()
    {
        unlockBookRefreshByBattle();
        if (privilegeCardDataRoot is { } cards)
        {
            cards.onResetPurchaseAction -= onResetPurchaseAction;
            cards.onResetPurchaseAction += onResetPurchaseAction;
        }
    }

    public void stopBookRefresh()
    {
        if (privilegeCardDataRoot is { } cards)
            cards.onResetPurchaseAction -= onResetPurchaseAction;
    }

    /// <summary>Sources that open after a number of battles; those already open keep their uses.</summary>
    public void unlockBookRefreshByBattle()
    {
        if (!hasBooks)
            return;
        int battles = StatisticDataHandler.Instance.dataRoot?.battleCount ?? 0;
        foreach (BookRefreshData data in bookDataRoot.refreshDatas.Values)
        {
            if (
                !data.isUnlock
                && data.config.UnlockType == BookRefreshUnlockType.ByBattle
                && battles >= data.config.BattleIndex
            )
            {
                data.unlockRefresh();
                saveBook();
            }
        }
    }

    public void unlockBookRefreshByMonthCard()
    {
        foreach (BookRefreshData data in bookDataRoot.refreshDatas.Values)
        {
            if (!data.isUnlock && data.config.UnlockType == BookRefreshUnlockType.ByMonthCard)
            {
                data.unlockRefresh();
                saveBook();
            }
        }
    }

    public void lockBookRefreshByMonthCard()
    {
        foreach (BookRefreshData data in bookDataRoot.refreshDatas.Values)
        {
            if (data.isUnlock && data.config.UnlockType == BookRefreshUnlockType.ByMonthCard)
            {
                data.lockRefresh();
                saveBook();
            }
        }
    }

    public void addBookRefreshCount(BookRefreshData refreshData)
    {
        refreshData.addCurrentCount(1);
        saveBook();
    }

    private partial void resetBookRefreshCount()
    {
        if (!hasBooks)
            return;
        foreach (BookRefreshData data in bookDataRoot.refreshDatas.Values)
            data.reset();
        saveBook();
    }

    public string getBookRefreshCountProgress(BookRefreshData refreshData) =>
        bookDataRoot.getRefreshCountProgress(refreshData);

    public int getBookRefreshChangeQuality(
        BookRefreshData refreshData,
        List<int> originList,
        List<int> getList
    )
    {
        int quality = refreshData.getChangeQuality(originList, getList);
        saveBook();
        return quality;
    }

    public BookGenerateRuleObject generateRule(BookGenerateRuleParameters p)
    {
        BookGenerateRuleObject rule = bookDataRoot.generateRuleBySelect(p);
        saveBook();
        return rule;
    }

    private void bookPaidByPurchase(double amount)
    {
        if (hasBooks)
            resetBookPaid((float)amount);
    }

    /// <summary>A purchase of this amount lifts the next battles' fortune.</summary>
    public void resetBookPaid(float amount)
    {
        bookDataRoot.paidData.reset(amount);
        saveBook();
    }

    private partial void updateBookByDay()
    {
        if (!hasBooks)
            return;
        bookDataRoot.keepData.updateByDay();
        saveBook();
    }
}
