/*
 * Shows the next endless milestone reward and lets the player claim or preview it. reload binds
 * the button to a node's endless data, and each passed chapter then leads back to reloadView. That
 * method picks the page "claimed", "claim" or "normal", and chestBtnEvent acts on whichever page
 * is set. Dispose drops the binding.
 */
using System.Globalization;
using Zenthra.Data.Simple;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

// The tower's next milestone chest: open it once its floors are passed; before that a tap previews it.
public partial class EndlessChapterChestBtn
{
    public const string ClaimedText = "已领取";
    public const string NeedFormat = "通过{0}层领取";

    private EndlessChapterDataRoot? _root;

    public EducationNode? mainNode { get; private set; }
    public SimpleRewardListDataByProtobuf? nextReward { get; private set; }
    public SimpleRewardListConfig? nextRewardList { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(chestBtnEvent);
        rewardNode.rewardList.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode node)
    {
        // The endless window calls reload on every redraw, so the old handler must go first or it
        // would be subscribed twice.
        unbind();
        mainNode = node;
        _root = node.mainData.endlessChapterDataRoot;
        if (_root != null)
            _root.passChapterAction += passChapterAction;
        reloadView();
    }

    public void reloadView()
    {
        // Any reload closes an open preview.
        infoPage.SelectedIndex = 0;
        nextReward = mainNode?.mainData.getNextEndlessOnceReward();
        // With no reward left or nothing bound, the page is "claimed", and a tap does nothing
        // because chestBtnEvent has no case for it.
        if (nextReward == null || _root == null || mainNode == null)
        {
            nextRewardList = null;
            page.SelectedPage = "claimed";
            titleLabel.Text = LocalizedUtils.StringForKey(ClaimedText);
            return;
        }
        // Set before NumItems, because itemRenderer reads this list while the tiles are filled.
        nextRewardList = nextReward.config.getRewardConfig(_root.passedFloors);
        rewardNode.rewardList.NumItems = nextRewardList.count;
        rewardNode.rewardList.ResizeToFit(nextRewardList.count);
        page.SelectedPage = mainNode.mainData.canClaimEndlessOnceReward(nextReward)
            ? "claim"
            : "normal";
        titleLabel.Text = LocalizedUtils.Format(
            NeedFormat,
            nextReward.config.RewardStage.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void chestBtnEvent()
    {
        switch (page.SelectedPage)
        {
            case "claim":
                // The claim is tested again because the page may be older than the data; a null
                // result opens no window. The reward window receives reloadView as a callback to
                // move on to the next milestone.
                if (
                    nextReward != null
                    && mainNode is { } node
                    && node.mainData.canClaimEndlessOnceReward(nextReward)
                    && node.mainData.claimEndlessOnceReward(nextReward) is { } result
                )
                    PopupManager.Instance.showWindow(
                        new RewardWindow(result.reward, reloadView, null, true)
                    );
                break;
            case "normal":
                // Index 0 is the closed preview and 1 the open one, so each tap flips it and plays
                // the matching animation.
                bool show = infoPage.SelectedIndex == 0;
                infoPage.SelectedIndex = show ? 1 : 0;
                (show ? showAni : hideAni).Play();
                break;
        }
    }

    public void passChapterAction(int chapter) => reloadView();

    private void itemRenderer(int index, UIObject item)
    {
        if (item is EndlessChapterRewardItemNode1 tile && nextRewardList != null)
            tile.itemNode.reload(nextRewardList[index]);
    }

    private void unbind()
    {
        if (_root != null)
            _root.passChapterAction -= passChapterAction;
        _root = null;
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
