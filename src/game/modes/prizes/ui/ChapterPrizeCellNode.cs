/*
 * Shows one prize row as a list cell and lets the player claim it. A call to reload binds the cell
 * to a row and to the player's prize data, whose unlock and claim events then trigger a redraw.
 * The claim itself goes through the main data, which checks, saves and grants; the cell only shows
 * the result.
 */
using System.Globalization;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// One milestone prize in the list: its threshold, its rewards and its claim.
public partial class ChapterPrizeCellNode
{
    private ChapterPrizeData? _data;

    public EducationNode? mainNode { get; private set; }
    public ChapterPrizeRewardConfig? prizeConfig { get; private set; }

    /// <summary>
    /// Read from the data each time, so a redraw shows the current state. Without a row or data the
    /// cell counts as locked.
    /// </summary>
    public int prizeStatus =>
        prizeConfig != null && _data != null
            ? _data.statusOf(prizeConfig)
            : ChapterPrizeStatus.Lock;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = itemRenderer;
        prizeBtn.OnClick.Add(claim);
    }

    public void reload(EducationNode node, ChapterPrizeRewardConfig row)
    {
        // Detaches from the previous data first; otherwise a reused cell would hold its handlers
        // twice and redraw twice per change.
        unbind();
        mainNode = node;
        prizeConfig = row;
        _data = node.mainData.chapterPrizeData;
        if (_data != null)
        {
            _data.unlockAction += onRowChange;
            _data.claimAction += onRowChange;
        }
        reloadView();
    }

    public void reloadView()
    {
        if (prizeConfig is not { } row || mainNode == null)
            return;
        string id = row.ChapterId.ToString(CultureInfo.InvariantCulture);
        ISimpleChapterData? chapter = mainNode.mainData.chapterObj?.dataRoot.getChapterData(
            row.ChapterId
        );
        // The threshold is shown as a duration for a survival chapter and as a stage number for
        // others, including a chapter that is not found.
        title.Text =
            chapter?.con.isSurvival == true
                ? LocalizedUtils.Format(
                    "第{0}章生存{1}",
                    id,
                    DateTimeFormatter.Default2Unit.GetFormatString(row.CheckCount)
                )
                : LocalizedUtils.Format(
                    "通过第{0}章第{1}关",
                    id,
                    row.CheckCount.ToString(CultureInfo.InvariantCulture)
                );
        status.SelectedIndex = prizeStatus;
        list.NumItems = 0;
        list.NumItems = row.reward.count;
        // Taken from the list's initial width, the width set below does not grow with repeated
        // reloads. For an initial width of 400, five rewards give a scale of 0.8 and a width of
        // 500, which covers 400 again when drawn.
        float scale = rewardScale(row.reward.count);
        list.SetScale(scale, scale);
        // The list keeps its place in the cell: shrunk tiles get a wider list, so a fifth one still shows.
        list.Width = list.InitialSize.Width / scale;
    }

    /// <summary>Long reward rows shrink so they stay beside the claim button.</summary>
    public static float rewardScale(int count) =>
        count > 4 ? 0.8f
        : count == 4 ? 0.87f
        : 1f;

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not ChapterPrizeRewardItemNode tile || prizeConfig == null)
            return;
        tile.rewardItemNode.reload(mainNode, prizeConfig.reward[index]);
        tile.isClaimed.SelectedIndex = prizeStatus == ChapterPrizeStatus.Claim ? 1 : 0;
    }

    private void onRowChange(ChapterPrizeData data, ChapterPrizeRewardConfig row)
    {
        // Other rows raise the same events, so the cell reacts only to the very config object it
        // was given.
        if (ReferenceEquals(row, prizeConfig))
            reloadView();
    }

    private void claim()
    {
        // The result is null for a locked or already claimed row, so a press then grants nothing
        // and opens no window. The cell's own redraw is left to the claim event.
        if (
            prizeConfig == null
            || mainNode?.mainData.claimChapterPrize(prizeConfig) is not { } result
        )
            return;
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    private void unbind()
    {
        // All subscriptions sit on the data object, so a null field means nothing is bound and the
        // method can be called again freely.
        if (_data == null)
            return;
        _data.unlockAction -= onRowChange;
        _data.claimAction -= onRowChange;
        _data = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
