using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Names;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Modes.Prizes;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// Chapter prizes and packages: opened by a chapter's progress, claimed for free or bought for money.
public sealed partial class EducationData
{
    public const string PackageExtraKey = "extraId";

    public ChapterPrizeData? chapterPrizeData => ChapterPrizeDataHandler.Instance.dataRoot;
    public ChapterPrizeConfig? chapterPrizeConfig => ChapterPrizeDataHandler.Instance.configRoot;

    /// <summary>A package purchase was applied; the grant is what it gave.</summary>
    public event Action<IAPPurchase, RewardResultDataRoot>? paidChapterPackageAction;

    /// <summary>A package purchase failed or was refused; it names no product, so every open offer listens.</summary>
    public event Action? paidChapterPackageFailEvent;

    public void saveChapterPrize() => addCacheData(EduModule.ChapterPrize);

    // Catches up every open main chapter, also rows added to the table since the last start.
    private partial void startChapterPrize()
    {
        if (chapterObj == null)
            return;
        foreach (ISimpleChapterData chapter in chapterObj.dataRoot.chapterDatas)
        {
            if (chapter.lockStatus)
                continue;
            unlockChapterPrizeByChapterData(chapter);
            unlockChapterPackageByChapterData(chapter);
        }
    }

    public void stopChapterPrize() { }

    /// <summary>A chapter's progress for its prizes: whole seconds survived, or the best stage reached.</summary>
    public static int chapterPrizeProgress(ISimpleChapterData chapter) =>
        chapter.con.isSurvival ? (int)chapter.time : chapter.actualMaxStage;

    public void unlockChapterPrizeByChapterData(ISimpleChapterData chapter) =>
        unlockChapterPrize(chapter.id, chapterPrizeProgress(chapter));

    public void unlockChapterPackageByChapterData(ISimpleChapterData chapter) =>
        unlockChapterPackage(chapter.id, chapterPrizeProgress(chapter));

    public void unlockChapterPrize(int chapterId, int progress)
    {
        if (
            chapterPrizeData is not { } data
            || chapterPrizeConfig?.rewardConfigsByChapter.GetValueOrDefault(chapterId)
                is not { } rows
        )
            return;
        foreach (ChapterPrizeRewardConfig row in rows)
            if (data.unlock(row, progress))
                saveChapterPrize();
    }

    public void unlockChapterPackage(int chapterId, int progress)
    {
        if (
            chapterPrizeData is not { } data
            || chapterPrizeConfig?.packageConfigsByChapter.GetValueOrDefault(chapterId)
                is not { } packages
        )
            return;
        foreach (ChapterPackageConfig package in packages)
            if (data.packageUnlock(package, progress))
                saveChapterPrize();
    }

    /// <summary>Claims an open prize row and grants it; null, granting nothing, for a locked or claimed row.</summary>
    public RewardResultDataRoot? claimChapterPrize(ChapterPrizeRewardConfig row)
    {
        if (chapterPrizeData is not { } data || !data.claim(row))
            return null;
        saveChapterPrize();
        return addSimpleRewardList(row.reward, RewardChannel.ChannelChapterPrize);
    }

    /// <summary>The purchase's extra text that names the package it is for.</summary>
    public static string packageExtra(ChapterPackageConfig package) =>
        JsonParse.SerializeObject(
            new Dictionary<string, object?> { [PackageExtraKey] = package.Id }
        );

    /// <summary>
    /// Starts the purchase of a package; false, taking no money, when the package is not on sale or its limit is
    /// reached.
    /// </summary>
    public bool buyChapterPackage(ChapterPackageConfig package)
    {
        if (
            chapterPrizeData is not { } data
            || !data.canBuy(package)
            || shopProductConfigRoot?.getConfig(package.ShopProductId) is not { } product
        )
            return false;
        startIAPPurchase(product, packageExtra(package));
        return true;
    }

    // The package a completed purchase is for: the one its extra text names, else the first of its product.
    private ChapterPackageConfig? packageOf(IAPPurchase purchase)
    {
        if (chapterPrizeConfig is not { } config)
            return null;
        if (!string.IsNullOrEmpty(purchase.extra))
        {
            int named = extraInt(purchase, PackageExtraKey);
            if (config.getPackageConfig(named) is { } package)
                return package;
        }
        if (
            shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier)
            is not { } product
        )
            return null;
        foreach (ChapterPackageConfig package in config.packageConfigs.Values)
            if (package.ShopProductId == product.productId)
                return package;
        return null;
    }

    private partial void paidChapterPackageSucc(IAPPurchase purchase)
    {
        if (packageOf(purchase) is not { } package || chapterPrizeData is not { } data)
            return;
        // A purchase the package no longer takes still frees the offer that started it.
        if (!data.packageBuy(package))
        {
            paidChapterPackageFailEvent?.Invoke();
            return;
        }
        saveChapterPrize();
        RewardResultDataRoot result = addSimpleRewardList(
            package.reward,
            RewardChannel.ChannelChapterPrize
        );
        paidChapterPackageAction?.Invoke(purchase, result);
    }

    // The event names no product: every open offer takes touches again.
    private partial void paidChapterPackageFail(string productIdentifier) =>
        paidChapterPackageFailEvent?.Invoke();
}
