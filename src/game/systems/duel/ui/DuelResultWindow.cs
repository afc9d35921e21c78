/*
 * Tells the player how their previous period ended and which tier the current one gives them. The
 * tuple form of outcomeOf decides the page names, tiers and text keys without touching a control,
 * and the other form unpacks two periods for it. OnInit copies the outcome into the view, and
 * OnShown picks the animation from the rankStatus page set there.
 */
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>How the last duel period ended for the player and which group the new one puts them in.</summary>
public sealed class DuelResultWindow : PopupWindow<DuelResultMainNode>
{
    public const string NameColour = "#ffa13d";
    public const string IconFormat = "ui://TrialUI/tier{0}";

    private readonly BaseUISource _uiSource = new(DuelChapterWindow.Package, "CommonUI");

    public DuelResultWindow()
    {
        TrialUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "DuelResultMainNode";
        BackgroundAlpha = 0f;
    }

    public DuelResultNode viewNode { get; private set; } = null!;

    /// <summary>What the window says of two periods, the earlier one possibly missing.</summary>
    public sealed record Outcome(
        string rankStatus,
        bool newSeason,
        int preTier,
        int curTier,
        string preKey,
        string curKey,
        int preNo
    );

    /// <summary>
    /// With no current period the season comes from prev, so newSeason is false, and the tier falls
    /// back to Tier1. The final 1 is reached only when both are null, where the season is not
    /// looked at.
    /// </summary>
    public static Outcome outcomeOf(DuelPeriodData? prev, DuelPeriodData? curr) =>
        outcomeOf(
            prev == null ? null : (prev.season, prev.tier, prev.no),
            curr?.season ?? prev?.season ?? 1,
            curr?.tier ?? DuelRank.Tier1
        );

    /// <summary>The earlier period as (season, tier, place), or none when the player sat it out.</summary>
    public static Outcome outcomeOf((int season, int tier, int no)? prev, int season, int tier)
    {
        int k = DuelRank.clamp(tier);
        // A missing period uses the current tier on both sides, so no move is shown. The place of
        // 0 tells OnInit that preKey takes no arguments.
        if (prev is not { } p)
            return new("stay", true, k, k, "未参与上一期切磋", "本期分组为 {0}", 0);
        bool newSeason = p.season != season;
        string curKey = newSeason ? "本赛季的分组重置为 {0}" : "本期分组为 {0}";
        // A period without a place is treated as not played: its tier is ignored and no move is
        // shown, but the season comparison still chooses curKey.
        if (p.no < 1)
            return new("stay", newSeason, k, k, "未参与上一期切磋", curKey, 0);
        // Both sides are clamped before they are compared: tier 2 to 3 is "up" and 3 to 2 is
        // "down". A season reset is judged the same way, so 4 to 1 is also "down".
        int before = DuelRank.clamp(p.tier);
        string status =
            k > before ? "up"
            : k < before ? "down"
            : "stay";
        string preKey = newSeason
            ? "您在上一赛季的排名为 {0} 第{1}名"
            : "您在上一期的排名为 {0} 第{1}名";
        return new(status, newSeason, before, k, preKey, curKey, p.no);
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.curDanNode.reload(viewNode);
        viewNode.preDanNode.reload(viewNode);
        // Both animations carry the same hook, so the badge plays whichever one OnShown starts.
        viewNode.danChangeAni.SetHook("startLight", viewNode.curDanNode.playBadgeAni);
        viewNode.danStayAni.SetHook("startLight", viewNode.curDanNode.playBadgeAni);
        viewNode.newSeasonTitle.Text = LocalizedUtils.StringForKey("新赛季开启");
        viewNode.backBtn.OnClick.Add(CloseBtnEvent);
        DuelRankDataRoot? root = EducationNode.Instance?.mainData.duelRankDataRoot;
        Outcome outcome = outcomeOf(root?.prev, root?.curr);
        viewNode.rankStatus.SelectedPage = outcome.rankStatus;
        viewNode.isNewSeason.SelectedPage = outcome.newSeason ? "YES" : "NO";
        viewNode.curDanNode.iconLoader.Url = iconOf(outcome.curTier);
        viewNode.preDanNode.iconLoader.Url = iconOf(outcome.preTier);
        string curName = tierName(root, outcome.curTier);
        viewNode.curRankLabel.Text = LocalizedUtils.Format(outcome.curKey, curName);
        // A place of at least 1 comes with a preKey that has two placeholders, tier name and
        // place. Otherwise the key is plain text and is only looked up.
        viewNode.preRankLabel.Text =
            outcome.preNo >= 1
                ? LocalizedUtils.Format(
                    outcome.preKey,
                    tierName(root, outcome.preTier),
                    outcome.preNo.ToString(CultureInfo.InvariantCulture)
                )
                : LocalizedUtils.StringForKey(outcome.preKey);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Three statuses share two animations: a move in either direction plays the change, and
        // the rest plays the stay.
        if (viewNode.rankStatus.SelectedPage is "up" or "down")
            viewNode.danChangeAni.Play();
        else
            viewNode.danStayAni.Play();
    }

    private static string iconOf(int tier) =>
        string.Format(CultureInfo.InvariantCulture, IconFormat, tier);

    /// <summary>
    /// A missing root or tier config yields an empty name instead of a failure.
    /// </summary>
    private static string tierName(DuelRankDataRoot? root, int tier) =>
        StringConvert.colorString(root?.config.getConfig(tier)?.localizedName ?? "", NameColour);
}
