using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.Modes.Prizes;

/// <summary>
/// After a lost run outside chapter 1: at most one offer. A player who has not yet passed five chapters is offered
/// a beginner pack first, then the inn, a waiting chapter package or the monthly pack; from then on the chapter
/// package comes first.
/// </summary>
public sealed class BattleFailPopupObject : PopupObject
{
    public const int LateChapter = 5;
    public const int DeepStage = 30;
    public const int MonthlyPackType = 3;

    public enum Offer
    {
        None,
        BeginnerPack,
        Inn,
        ChapterPackage,
        MonthlyPackage,
    }

    /// <summary>
    /// The beginner pack and inn windows, opened with the lost-run flag, given by their systems; an offer whose
    /// window the game does not have is not made.
    /// </summary>
    public static Func<bool, UIWindow>? beginnerPackWindow { get; set; }

    public static Func<bool, UIWindow>? innWindow { get; set; }

    private readonly EducationData _data;

    public BattleFailPopupObject(EducationData data) => _data = data;

    public override PopupNodeOption option => PopupNodeOption.BattleFail;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && !(PopupManager.isGuiding?.Invoke() ?? false);

    /// <summary>What the player is offered now, and the chapter package when that is it.</summary>
    public static (Offer offer, ChapterPackageConfig? package) choose(EducationData data)
    {
        ChapterPackageConfig? package =
            data.chapterPrizeData is { } prizes && data.chapterPrizeConfig is { } config
                ? waitingPackage(prizes.chapterPackageStatus, config.packageConfigs)
                : null;
        Offer offer = pick(
            data.chapterObj?.dataRoot.maxPassChapter ?? 0,
            beginnerPackWindow != null
                && data.getShowingBeginnerPacks().Exists(p => p.status == BeginnerPackStatus.Show),
            innWindow != null && innAvailable(data),
            package != null,
            monthlyOfferAvailable(data)
        );
        return (offer, offer == Offer.ChapterPackage ? package : null);
    }

    /// <summary>
    /// The offer for what is available: below chapter 5 passed the beginner pack, the inn, the chapter package,
    /// the monthly pack; from then on the chapter package, the inn, the monthly pack.
    /// </summary>
    public static Offer pick(int maxPass, bool packShowing, bool innOpen, bool package, bool store)
    {
        if (maxPass < LateChapter && packShowing)
            return Offer.BeginnerPack;
        if (maxPass >= LateChapter && package)
            return Offer.ChapterPackage;
        if (innOpen)
            return Offer.Inn;
        if (package)
            return Offer.ChapterPackage;
        return store ? Offer.MonthlyPackage : Offer.None;
    }

    /// <summary>
    /// Whether a run queues the offer: lost, outside chapter 1, the first of the day, or the second for a run that
    /// reached stage 30 of a chapter not yet passed.
    /// </summary>
    public static bool shouldOffer(
        int chapterId,
        bool pass,
        int stage,
        int shownToday,
        int maxPass
    ) =>
        !pass
        && chapterId != 1
        && (shownToday == 0 || shownToday == 1 && stage >= DeepStage && chapterId > maxPass);

    public override (bool shown, bool leave) triggerEffect()
    {
        (Offer offer, ChapterPackageConfig? package) = choose(_data);
        UIWindow? window = offer switch
        {
            Offer.BeginnerPack => beginnerPackWindow?.Invoke(true),
            Offer.Inn => innWindow?.Invoke(true),
            Offer.ChapterPackage => new ChapterPackagePopupWindow(package!, true),
            Offer.MonthlyPackage => new MonthlyPackagePopupWindow(true),
            _ => null,
        };
        if (window == null)
            return (true, true);
        _data.addStatisticPopupBattleFailObjectCount();
        if (offer == Offer.BeginnerPack)
            _data.addAutoPopupData();
        else if (offer == Offer.Inn)
            _data.setFirstPopup();
        PopupManager.Instance.showWindow(window);
        return (true, true);
    }

    private static bool innAvailable(EducationData data) =>
        data.innDataRoot
            is {
                unlockData.isUnlock: true,
                isOpen: true,
                isFirstPopuped: false,
                currData.reachExtractLimit: false,
            };

    /// <summary>The open chapter package of the highest id, or null.</summary>
    public static ChapterPackageConfig? waitingPackage(
        IReadOnlyDictionary<int, int> status,
        IReadOnlyDictionary<int, ChapterPackageConfig> packages
    )
    {
        ChapterPackageConfig? best = null;
        int bestId = int.MinValue;
        foreach (KeyValuePair<int, int> entry in status)
        {
            if (entry.Value != ChapterPackageStatus.Unlock || entry.Key <= bestId)
                continue;
            if (packages.TryGetValue(entry.Key, out ChapterPackageConfig? package))
            {
                best = package;
                bestId = entry.Key;
            }
        }
        return best;
    }

    private static bool monthlyOfferAvailable(EducationData data)
    {
        if (
            UnlockSystemDataHandler.Instance.dataRoot?.storeUnlockData is not { isUnlock: true }
            || data.storeDataRoot is not { } store
        )
            return false;
        foreach (StoreItemData item in store.dataList)
        {
            if (item.config.packType != MonthlyPackType)
                continue;
            if (item.unlockData is { isUnlock: false })
                continue;
            foreach (StoreItemCostData price in item.cost.Values)
                if (price.costType == StoreCostType.IAP && !price.inCooldown)
                    return true;
        }
        return false;
    }
}
