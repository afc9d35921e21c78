/*
 * Shows the duel group's board: the player's own row, three leaders and the full list, with the
 * tier, the promotion line and a countdown. bind subscribes to the data root's updateAction and to
 * the board answer, reloadView draws from the data already held, and unbind drops both
 * subscriptions. reload binds, asks for the board and draws at once, so the answer brings a second
 * draw. itemRenderer reads the models copy that reloadView makes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Duel.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The duel group this period, as a popup or as a page of the ranking window.</summary>
public partial class DuelRankNode
{
    public const string PromoteFormat = "结算时排名为前{0}名即可晋级";

    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData { get; private set; }
    public PlayerModel? player { get; private set; }
    public DuelRankDataRoot? dataRoot { get; private set; }
    public List<DuelRankUserModel> models { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = itemRenderer;
        rewardBtn.OnClick.Add(showRewards);
        infoBtn.OnClick.Add(showRule);
    }

    /// <summary>As a page: asks for the board and redraws on each answer, however often the page is chosen.</summary>
    public void reload(EducationNode node, PlayerModel? own)
    {
        bind(node, own);
        node.mainData.duelRankGet();
        reloadView();
    }

    public void bind(EducationNode node, PlayerModel? own)
    {
        // Runs before the fields change, because unbind detaches from the stored educationData and
        // dataRoot. Without it a repeated bind would leave the handlers attached twice.
        unbind();
        educationNode = node;
        educationData = node.mainData;
        player = own;
        dataRoot = node.mainData.duelRankDataRoot;
        if (dataRoot != null)
            dataRoot.updateAction += updateAction;
        educationData.duelRankGetUsersSuccAction += reloadView;
    }

    /// <summary>Places that go up a tier: the table's figure to the nearest whole, a half to the even one.</summary>
    public static int promoted(double increase) =>
        (int)Math.Round(increase, MidpointRounding.ToEven);

    public void reloadView()
    {
        if (educationNode == null || educationData == null)
            return;
        cellNode.reload(educationNode, player);
        // The row starts as unplaced with a score of 0. The board, when it lists the player,
        // overwrites this further down.
        cellNode.noRank.SelectedIndex = 1;
        cellNode.scoreLabel.Text = "0";
        cellNode.rankLabel.SetOutline(cellNode.rankLabel.Format.OutlineColor, 3f);
        int t = DuelRank.clamp(dataRoot?.curr?.tier ?? DuelRank.Tier1);
        tier.SelectedIndex = t;
        DuelRankConfig? config = dataRoot?.config.getConfig(t);
        tierLabel.Text = config?.localizedName ?? "";
        // A half goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A missing config
        // gives 0, which hides the line.
        int n = promoted(config?.Increase ?? 0);
        rankDescLabel.Visible = n > 0;
        rankDescLabel.Text = LocalizedUtils.Format(
            PromoteFormat,
            n.ToString(CultureInfo.InvariantCulture)
        );
        // Until a board exists, only the own row, the tier and the promotion line are redrawn.
        if (dataRoot?.model is not { } model)
            return;
        int own = DuelChapterWindow.ownIndex(model, ownId);
        if (own >= 0)
        {
            cellNode.noRank.SelectedIndex = 0;
            cellNode.reload(educationNode, model.Users[own], player);
        }
        DuelRankLeaderNode[] leaders = [rankOneNode, rankTwoNode, rankThreeNode];
        string[] pages = ["One", "Two", "Three"];
        for (int place = 0; place < leaders.Length; place++)
        {
            // Only the place the player holds gets their own card: with own at 1 the second leader
            // receives it and the others null. A negative own matches no place.
            leaders[place].reload(educationNode, place, own == place ? player : null);
            leaders[place].rank.SelectedPage = pages[place];
        }
        // A copy keeps the indexes in itemRenderer in step with the count given to the list, even
        // if model.Users changes later. It must be replaced before the count is set.
        models = new List<DuelRankUserModel>(model.Users);
        listEmpty.SelectedIndex = models.Count == 0 ? 1 : 0;
        list.NumItems = 0;
        list.NumItems = models.Count;
    }

    private static int ownId => AccountDataHandler.Instance.dataRoot?.orderId ?? 0;

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not DuelRankCellNode cell || educationNode == null || index >= models.Count)
            return;
        DuelRankUserModel user = models[index];
        // A member without a card compares null with ownId, which is false even when ownId has
        // fallen back to 0, so they never get the player's card.
        cell.reload(educationNode, user, user.Player?.OrderId == ownId ? player : null);
    }

    public void updateAction(int now)
    {
        if (dataRoot?.curr is not { } curr)
            return;
        // An end time already passed counts as zero: endTime 100 with now 130 gives 0, not -30.
        timeLabel.Text = LocalizedUtils.Format(
            "头目刷新倒计时: {0}",
            DateTimeFormatter.Default1Unit.GetFormatString(Math.Max(0, curr.endTime - now))
        );
    }

    private void showRewards() => PopupManager.Instance.showWindow(new DuelRankRewardWindow1());

    private void showRule() =>
        PopupManager.Instance.showWindow(new DuelRuleWindow(BattleMode.Duel));

    public void unbind()
    {
        // May run before any bind or twice in a row: null fields are skipped, and removing a
        // handler that isn't attached does nothing.
        if (dataRoot != null)
            dataRoot.updateAction -= updateAction;
        if (educationData != null)
            educationData.duelRankGetUsersSuccAction -= reloadView;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
