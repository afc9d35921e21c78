/*
 * Draws one record cell of a chapter: its rewards, its holder or a vacant seat, and the record's
 * value. `reload` drops the previous binding, stores the new record, registers its red dot and
 * subscribes to the board's two reward events before `reloadView` draws. Those events lead back to
 * `reloadView`, but only for the record the cell holds. A click on the portrait opens the holder's
 * card and stops there, so it does not reach the list whose click claims rewards. `Dispose` undoes
 * the binding.
 */
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>
/// One record of a chapter: who holds it and with what, or a vacant seat, and the record's rewards in their state.
/// It redraws itself whenever its own record's reward is unlocked or claimed.
/// </summary>
public partial class ChapterRankRecordCellNode : IRedDotNode
{
    public const string VacantText = "虚位以待";
    public const string DateFormat = "yyyy-MM-dd";

    public EducationNode? educationNode { get; private set; }
    public EducationData? mainData { get; private set; }
    public RankData? rankData { get; private set; }
    public BestUserItem? bestUserItem { get; private set; }
    public string redDotKey { get; private set; } = "";
    /// <summary>
    /// Status the board reported at the last `reloadView`. It is handed to the reward icons, which
    /// let a click through only when it equals `RankRewardStatus.Unlock`.
    /// </summary>
    public int rwdStatus { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Added once here rather than in `reload`, which can run many times on one cell; the
        // handler reads the current record when the click comes.
        playerAvatar.OnClick.Add(onClickPlayerAction);
    }

    public void reload(EducationNode node, RankData board, BestUserItem item)
    {
        // Must run before the fields below change: it releases the old board, node and key, which
        // are known only through those fields.
        unbind();
        educationNode = node;
        mainData = node.mainData;
        rankData = board;
        bestUserItem = item;
        redDotKey = redDotKeyOf(board.battleMode, item.progressId, item.bestTypeId);
        redDotObject = node.redDotUtils.registerNode(redDotKey, this);
        board.unlockRewardAction += rewardUnlockedAction;
        board.claimRewardAction += rewardClaimedAction;
        reloadView();
    }

    /// <summary>The record's red-dot key: the board's reward button key, then the chapter and the kind.</summary>
    public static string redDotKeyOf(int battleMode, int progressId, int bestTypeId) =>
        battleMode == RankWindow.EndlessMode
            ? RedDotUtils.endlessRankKey(progressId, bestTypeId)
            : RedDotUtils.chapterRankKey(progressId, bestTypeId);

    /// <summary>
    /// The board raises this for its records in general, so both the kind and the chapter must
    /// match; an event for chapter 4 leaves a cell of chapter 3 untouched.
    /// </summary>
    public void rewardUnlockedAction(int typeId, int progressId)
    {
        if (bestUserItem is { } item && item.bestTypeId == typeId && item.progressId == progressId)
            reloadView();
    }

    public void rewardClaimedAction(int typeId, int progressId) =>
        rewardUnlockedAction(typeId, progressId);

    public void reloadView()
    {
        // Nothing is drawn until `reload` has supplied both the record and its board.
        if (bestUserItem is not { } item || rankData is not { } board)
            return;
        // The status is asked for again on each redraw, which is how an unlock or a claim becomes
        // visible.
        rwdStatus = board.getRewardStatus(item.bestTypeId, item.progressId);
        SimpleRewardListConfig? rewards = board.getReward(item.bestTypeId, item.progressId);
        if (rewards is { count: 1 })
        {
            rewardNum.SelectedPage = "ONE";
            rewardIcon.reload(educationNode, rewards[0], rwdStatus);
        }
        else if (rewards is { count: 2 })
        {
            rewardNum.SelectedPage = "TWO";
            rewardIcon.reload(educationNode, rewards[0], rwdStatus);
            rewardIcon2.reload(educationNode, rewards[1], rwdStatus);
        }
        string name;
        double value;
        if (item.rankUserModel is { } holder)
        {
            // A holder who has left the game comes without a card: his record stands with an empty portrait
            // and no name, not the holder this cell showed before.
            isEmpty.SelectedIndex = 0;
            // Two separate flags: the cell's own says whether anyone holds the record, this one
            // whether there is a portrait to show. A holder without a card gives 0 and 1.
            playerAvatar.isEmpty.SelectedIndex = holder.Player == null ? 1 : 0;
            if (holder.Player is { } card)
                RankCards.showAvatar(playerAvatar.content, card, mainData);
            name = holder.Player?.shownName ?? "";
            value = holder.Count;
        }
        else
        {
            isEmpty.SelectedIndex = 1;
            playerAvatar.isEmpty.SelectedIndex = 1;
            name = LocalizedUtils.Format(VacantText);
            value = 0;
        }
        (string page, string title) = item.bestTypeId switch
        {
            RankType.Timestamp => ("earliest", "最早通关"),
            RankType.DurationNoHurt => ("fastPerfect", "最快无伤通关"),
            _ => ("fast", "最快通关"),
        };
        // A kind other than `Timestamp` and `DurationNoHurt` takes the default arm and is shown as
        // the fastest clear.
        recordType.SelectedPage = page;
        playerNameLabel.Text = name;
        recordTitleLabel.Text = LocalizedUtils.Format(title);
        recordContentLabel.Text = valueText(item.bestTypeId, value);
    }

    /// <summary>A duration in whole seconds, or for the earliest clear the local date of that moment.</summary>
    public static string valueText(int bestTypeId, double value)
    {
        // Fractions are dropped, not rounded: 83.9 becomes 83 before either format sees it.
        int whole = (int)System.Math.Truncate(value);
        return bestTypeId == RankType.Timestamp
            ? DataTimeConvert.timestampDefaultForamt(whole, DateFormat)
            : DateTimeFormatter.Default2Unit.GetFormatString(whole);
    }

    public void onClickPlayerAction(UIEventContext context)
    {
        // Stopped before the card is looked up, so a click on an empty portrait claims nothing
        // either.
        context.StopPropagation();
        if (bestUserItem?.rankUserModel?.Player is { } card)
            RankCards.openCard(card);
    }

    public void updateRedDot(RedDotObject redPointObj) =>
        isRedDotShow.SelectedIndex = redPointObj.isNew ? 1 : 0;

    /// <summary>
    /// On a cell that was never bound, `rankData` is null and the key is empty, so both steps are
    /// skipped.
    /// </summary>
    private void unbind()
    {
        if (rankData != null)
        {
            rankData.unlockRewardAction -= rewardUnlockedAction;
            rankData.claimRewardAction -= rewardClaimedAction;
        }
        if (educationNode != null && redDotKey.Length > 0)
            educationNode.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Comes before the base disposal; a handler left on the board would make it redraw a
        // disposed cell.
        unbind();
        base.Dispose();
    }
}
