/*
 * Shows the player's own row, tier and promotion line, then the members from the fourth place
 * down. OnInit subscribes to two signals of the main data: pvpRankGetUsersSuccAction redraws
 * everything through reloadView, and the data root's updateAction refreshes the countdown. Dispose
 * removes both. reloadView works in two stages, as the tier part needs the period alone while the
 * member list needs the model.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The arena's board, opened by no menu yet: the tier, the promotion line and the members below the top three.</summary>
public sealed class PvpRankWindow : PopupWindow<PvpRankMainNode>
{
    // The top three stand on the podium, so the list starts at the fourth.
    public const int ListedFrom = 3;

    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "CommonUI",
        "EnergyAddUI"
    );

    public PvpRankWindow()
    {
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "PvpRankMainNode";
    }

    public PvpRankNode viewNode { get; private set; } = null!;
    public List<PvpRankUserModel> models { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        viewNode.rewardBtn.OnClick.Add(() =>
            Zenthra.Shell.Popup.PopupManager.Instance.showWindow(new PvpRankRewardWindow())
        );
        // Each subscription here has its counterpart in Dispose; one added here must be removed
        // there too.
        if (main?.mainData is { } data)
        {
            if (data.pvpRankDataRoot is { } root)
            {
                root.updateAction += updateAction;
            }
            data.pvpRankGetUsersSuccAction += reloadView;
        }
        // Draws at once from the data already held, without waiting for the users signal.
        reloadView();
    }

    public void reloadView()
    {
        if (main == null)
            return;
        DuelRankCellNode own = viewNode.cellNode;
        own.nameLabel.Text = PlayerDataHandler.Instance.dataRoot?.shownName ?? "";
        own.userAvatarNode.content.reload(main);
        // Starts as unranked (1); the loop below switches it to 0 when the player is among the
        // model's users.
        own.noRank.SelectedIndex = 1;
        own.scoreLabel.Text = "0";
        PvpRankDataRoot? root = main.mainData.pvpRankDataRoot;
        int tier = root?.curr?.tier ?? 0;
        // The page is left unchanged when the tier lies outside the controller's pages, so an
        // unexpected value cannot select a page that does not exist.
        if (tier >= 0 && tier < viewNode.tier.PageCount)
            viewNode.tier.SelectedIndex = tier;
        // With no period, tier is 0 and getConfig raises it to 1, so the label and promotion line
        // show tier 1 if the table is loaded.
        PvpRankConfig? config = root?.config.getConfig(tier);
        viewNode.tierLabel.Text = config?.localizedName ?? "";
        // A missing config counts as an Increase of 0; the line is hidden whenever the resulting
        // number is not above 0.
        int n = DuelRankNode.promoted(config?.Increase ?? 0);
        viewNode.rankDescLabel.Visible = n > 0;
        viewNode.rankDescLabel.Text = LocalizedUtils.Format(
            DuelRankNode.PromoteFormat,
            n.ToString(CultureInfo.InvariantCulture)
        );
        // Without a model the method ends here, leaving models and the list as they were.
        if (root?.model is not { } model)
            return;
        int orderId = AccountDataHandler.Instance.dataRoot?.orderId ?? 0;
        foreach (PvpRankUserModel user in model.Users)
        {
            if (user.Player?.OrderId == orderId)
                own.noRank.SelectedIndex = 0;
        }
        models = listed(model);
        viewNode.listEmpty.SelectedIndex = models.Count == 0 ? 1 : 0;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = models.Count;
    }

    /// <summary>The members the list shows: all but the top three.</summary>
    public static List<PvpRankUserModel> listed(PvpRankModel model)
    {
        var rows = new List<PvpRankUserModel>();
        // Relies on model.Users already being in place order, as nothing sorts it here. Ten users
        // give indexes 3 to 9, seven rows; three or fewer give an empty list, which reloadView
        // shows with listEmpty 1.
        for (int i = ListedFrom; i < model.Users.Count; i++)
            rows.Add(model.Users[i]);
        return rows;
    }

    public void updateAction(int now)
    {
        if (main?.mainData.pvpRankDataRoot?.curr is not { } curr)
            return;
        // The remaining time is held at 0, so once now passes endTime the label does not run into
        // negative values.
        viewNode.timeLabel.Text = LocalizedUtils.Format(
            "头目刷新倒计时: {0}",
            DateTimeFormatter.Default1Unit.GetFormatString(Math.Max(0, curr.endTime - now))
        );
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The data outlives the window; a handler left attached would keep this window referenced
        // and go on calling into its nodes after disposal.
        if (main?.mainData is { } data)
        {
            if (data.pvpRankDataRoot is { } root)
            {
                root.updateAction -= updateAction;
            }
            data.pvpRankGetUsersSuccAction -= reloadView;
        }
        base.Dispose();
    }
}
