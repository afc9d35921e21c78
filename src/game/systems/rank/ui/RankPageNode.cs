/*
 * Shows one board: three podium seats, the ranked list and the player's own row. `reload` binds
 * the page to a node and a mode, subscribes to the results of the board request and draws at once
 * from the data already there. Each successful reply calls `reloadView`, which looks the board up
 * again by mode and fills the seats, the own row and the list from its model. A failed request
 * only raises a notice. The reward button opens the chapter rewards of the board drawn last.
 */
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel.UI;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>
/// One board as the last reply left it: the podium, every ranked player, and the player's own row, which shows
/// his entry when he is ranked and his local progress when he is not. Redrawn on every reply while bound.
/// </summary>
public partial class RankPageNode
{
    public const string WaitToast = "请等待排行榜数据加载";
    public const string FailToast = "获取排行榜数据失败";

    /// <summary>
    /// The page's own copy of the ranked entries, read by `itemRenderer`; a later change to the
    /// model's list does not shift the rows until the next redraw.
    /// </summary>
    public List<RankUserModel> userModels { get; private set; } = new();
    public RankData? rankData { get; private set; }
    /// <summary>
    /// The player's entry among the ranked ones, or null while he is unranked or the board has no
    /// model.
    /// </summary>
    public RankUserModel? curPlayerRankUserModel { get; private set; }
    public RankDataRoot? dataRoot { get; private set; }
    public EducationData? educationData { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public int battleMode { get; private set; }
    public PlayerModel? curPlayerLocalModel { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // The renderer and the click handlers are set once for the life of the page; they read the
        // current fields, so `reload` need not add them again.
        list.ItemRenderer = itemRenderer;
        rewardBtn.OnClick.Add(rewardBtnAction);
        infoBtn.OnClick.Add(showRankInfo);
    }

    public void reload(EducationNode node, int mode, PlayerModel player)
    {
        battleMode = mode;
        educationNode = node;
        educationData = node.mainData;
        curPlayerLocalModel = player;
        // Gives the button its node before `registerRedDot` below, which without a node would
        // store the key but register nothing.
        rewardBtn.reload(node);
        dataRoot = educationData.rankDataRoot;
        // Removed before it is added, because switching between the chapter and endless tabs calls
        // `reload` again on this same page; otherwise one reply would redraw it several times.
        educationData.rankGetSuccAction -= reloadView;
        educationData.rankGetSuccAction += reloadView;
        educationData.rankGetFailAction -= getFailAction;
        educationData.rankGetFailAction += getFailAction;
        rewardBtn.registerRedDot(
            mode == RankWindow.EndlessMode
                ? RedDotKey.RankEndlessRwdBtn
                : RedDotKey.RankChapterRwdBtn
        );
        // Draws without waiting for a reply, so the page shows earlier data or its empty state in
        // the meantime.
        reloadView();
    }

    public void reloadView()
    {
        rankTitleLabel.Text = LocalizedUtils.Format("排名");
        playerTitleLabel.Text = LocalizedUtils.Format("玩家信息");
        rewardBtn.titleLabel.Text = LocalizedUtils.Format("进度奖励");
        emptyLabel.Text = LocalizedUtils.Format("更多排名，虚位以待");
        rankOneNode.rank.SelectedPage = "One";
        rankTwoNode.rank.SelectedPage = "Two";
        rankThreeNode.rank.SelectedPage = "Three";
        bool endless = battleMode == RankWindow.EndlessMode;
        titleLabel.Text = LocalizedUtils.Format(
            endless ? RankWindow.EndlessTitle : RankWindow.ChapterTitle
        );
        chapterTitleLabel.Text = LocalizedUtils.Format(endless ? "层数" : "章节");
        // Looked up on each redraw, so the page follows both a changed mode and a board that has
        // since received its model.
        rankData = dataRoot?.getDataByBattleMode(battleMode);
        if (rankData?.rankModel is not { } model)
        {
            listEmpty.SelectedIndex = 1;
            // Clears seats that may still show the other board's leaders.
            foreach (RankLeaderNode seat in new[] { rankOneNode, rankTwoNode, rankThreeNode })
                seat.reload(educationNode, battleMode, null);
            curPlayerRankUserModel = null;
            curPlayerNode.reloadByLocal(educationNode, curPlayerLocalModel, battleMode);
            return;
        }
        listEmpty.SelectedIndex = 0;
        // Falls back to 0 when there is no account data.
        long orderId = AccountDataHandler.Instance.dataRoot?.orderId ?? 0;
        curPlayerRankUserModel = null;
        foreach (RankUserModel row in model.Users)
        {
            // An entry without a card yields null here, which equals no number, so it is never
            // taken for the player.
            if (row.Player?.OrderId == orderId)
            {
                curPlayerRankUserModel = row;
                break;
            }
        }
        if (curPlayerRankUserModel != null)
            curPlayerNode.reloadByRank(educationNode, curPlayerRankUserModel, battleMode);
        else
            curPlayerNode.reloadByLocal(educationNode, curPlayerLocalModel, battleMode);
        // A seat beyond the end of the list gets null and turns empty: with two entries, the first
        // two seats are filled and the third is vacant.
        rankOneNode.reload(
            educationNode,
            battleMode,
            model.Users.Count > 0 ? model.Users[0] : null
        );
        rankTwoNode.reload(
            educationNode,
            battleMode,
            model.Users.Count > 1 ? model.Users[1] : null
        );
        rankThreeNode.reload(
            educationNode,
            battleMode,
            model.Users.Count > 2 ? model.Users[2] : null
        );
        // Must be replaced before the item count is set below, because the renderer reads its rows
        // from this list.
        userModels = new List<RankUserModel>(model.Users);
        // Corrects the 0 set above for a model that exists but has no entries.
        listEmpty.SelectedIndex = userModels.Count == 0 ? 1 : 0;
        list.NumItems = 0;
        list.NumItems = userModels.Count;
    }

    /// <summary>
    /// Leaves the drawn board as it is; only the notice tells of the failure.
    /// </summary>
    public void getFailAction() =>
        Global.Instance.showNoticeInformationNodeByString(
            LocalizedUtils.Format(FailToast),
            System.Numerics.Vector2.Zero,
            false
        );

    private void itemRenderer(int index, UIObject row)
    {
        // The bound check skips a row index that the current copy no longer covers.
        if (row is RankCellNode cell && index < userModels.Count)
            cell.reloadByRank(educationNode, userModels[index], battleMode);
    }

    public void rewardBtnAction()
    {
        // The reward window takes its records from the board's model, so until one has arrived the
        // click only asks the player to wait.
        if (rankData is { rankModel: not null } board)
            PopupManager.Instance.showWindow(new ChapterRankRewardWindow(board));
        else
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.Format(WaitToast),
                System.Numerics.Vector2.Zero,
                false
            );
    }

    public void showRankInfo() => PopupManager.Instance.showWindow(new DuelRuleWindow(battleMode));

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Null if the page was never bound. Otherwise the handlers must go, or the next reply
        // would redraw a disposed page.
        if (educationData != null)
        {
            educationData.rankGetSuccAction -= reloadView;
            educationData.rankGetFailAction -= getFailAction;
        }
        base.Dispose();
    }
}
