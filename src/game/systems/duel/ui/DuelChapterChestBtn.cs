/*
 * Draws the duel chest button from the chest data behind the chapter root it is given. The owner
 * calls reload once to hand over the node and root, then reloadView after the chest changes.
 * Preview tiles are filled by itemRenderer, which reads the reward list that reloadView last
 * stored.
 */
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The chest earned every few duels: it shakes while one waits, else a tap previews the next.</summary>
public partial class DuelChapterChestBtn
{
    public EducationNode? mainNode { get; private set; }
    public SimpleChapterRootObject? rootObject { get; private set; }
    public SimpleRewardListConfig nextRewardList { get; private set; } = new();

    /// <summary>
    /// Null before reload, or when the root holds another kind of data; reloadView then leaves the
    /// button as it is.
    /// </summary>
    private DuelEnterRewardData? chest =>
        (rootObject?.dataRoot as DuelChapterDataRoot)?.duelEnterRewardData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardNode.rewardList.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode node, SimpleChapterRootObject root)
    {
        mainNode = node;
        rootObject = root;
        reloadView();
    }

    public void reloadView()
    {
        if (chest is not { } data)
            return;
        if (data.hasRemainStackCount)
            chestAni.Play(null, -1);
        else
        {
            infoPage.SelectedIndex = 0;
            // Stored before NumItems is set, because the renderer takes its tiles from this list.
            nextRewardList = data.config.reward;
            rewardNode.rewardList.NumItems = nextRewardList.count;
            rewardNode.rewardList.ResizeToFit(nextRewardList.count);
            chestAni.Stop();
        }
        titleLabel.Text = LocalizedUtils.Format(
            "挑战{0}次获得",
            data.remainCount.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is EndlessChapterRewardItemNode1 tile && index < nextRewardList.count)
            tile.itemNode.reload(nextRewardList[index]);
    }
}
