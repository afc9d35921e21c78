using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// How the trial entry windows start a run. An ad start goes in at once; a paid start spends the chapter's tickets,
/// locks the window, lifts the spent count off the pressed button and goes in as it fades.
/// </summary>
public static class ChapterEntry
{
    public const string ShortText = "入场劵不足，无法战斗";

    /// <summary>The ads entry is offered only when the tickets are out, ads are left today and the period still counts.</summary>
    public static bool offersAds(
        int tickets,
        int cost,
        int adsWatched,
        int adsLimit,
        bool settling
    ) => tickets < cost && adsWatched < adsLimit && !settling;

    /// <summary>
    /// A free start on an ad: the day's first ad may be offered as the no-ads card instead; otherwise the ad plays.
    /// </summary>
    public static void playAd(
        Zenthra.Account.Ads.AdsUtils? utils,
        System.Action<bool> result,
        string scene,
        string button,
        string? offerButtonName = null
    )
    {
        if (
            EducationNode.Instance?.canPopAdsFreeCardWindow(
                utils,
                result,
                offerButtonName ?? EducationNode.AdsCardButtonName,
                scene,
                button
            ) == true
        )
            return;
        utils?.btnEvent();
    }

    /// <summary>
    /// Starts <paramref name="chapter"/>; returns the spend label the window keeps for its next start. The run's
    /// start counts the side-mode challenge, so an entry here counts nothing itself.
    /// </summary>
    public static ResourceAniNode? enter(
        UIComponent window,
        ResourceAniNode? label,
        string icon,
        UIObject node,
        SimpleChapterRootObject root,
        ISimpleChapterData? chapter,
        bool byEnergy
    )
    {
        EducationNode? main = EducationNode.Instance;
        if (main == null || chapter == null)
            return label;
        if (!byEnergy)
        {
            main.startBattleGame(root.dataRoot, chapter, false);
            return label;
        }
        EducationData data = main.mainData;
        int cost = root.configRoot.energy;
        if (!data.checkEnergyEnough(root.energyId, cost))
        {
            main.showNotice(LocalizedUtils.StringForKey(ShortText));
            return label;
        }
        data.costEnergy(root.energyId, cost);
        window.Touchable = false;
        return TicketSpendLabel.play(
            window,
            label,
            icon,
            TicketSpendLabel.Seconds,
            node,
            cost,
            () => EducationNode.Instance?.startBattleGame(root.dataRoot, chapter, false)
        );
    }
}
