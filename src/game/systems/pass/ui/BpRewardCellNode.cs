/*
 * Draws one level's free and paid rewards and claims a track when its list is touched. reload
 * binds the cell to a level and subscribes to that level's unlock and claim events, each of which
 * redraws only the track it names. The two item renderers read the level's status for their own
 * track, and both click handlers end in claim. The cell can be bound again to another level, so
 * the old subscriptions are dropped first.
 */
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.BattlePass;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.BpUI;

/// <summary>One level of the track: a touch on either track's rewards claims that track.</summary>
public partial class BpRewardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public BpData? bpData { get; private set; }
    public BpRewardData? rewardData { get; private set; }
    public SimpleRewardListConfig freeReward { get; private set; } = new();
    public SimpleRewardListConfig paidReward { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        freeList.ItemRenderer = itemRenderer1;
        paidList.ItemRenderer = itemRenderer2;
        freeList.OnClick.Add(claimFreeReward);
        paidList.OnClick.Add(claimPaidReward);
    }

    public void reload(EducationNode node, BpData season, BpRewardData? level)
    {
        mainNode = node;
        bpData = season;
        // Runs while rewardData still holds the old level; after the assignment below, its
        // handlers could no longer be reached.
        unbindLevel();
        rewardData = level;
        // With no level the cell stays unbound: the renderers and claim all return early on a null
        // rewardData.
        if (level == null)
            return;
        level.unlockAction += unlockAction;
        level.claimAction += claimAction;
        freeReward = level.config.free;
        paidReward = level.config.paid;
        reloadView();
    }

    private void unbindLevel()
    {
        if (rewardData == null)
            return;
        rewardData.unlockAction -= unlockAction;
        rewardData.claimAction -= claimAction;
    }

    private void unlockAction(BpRewardData level, int track) => reloadTrack(track);

    private void claimAction(BpRewardData level, int track) => reloadTrack(track);

    public void reloadView()
    {
        levelLabel.Text = IdText.of(rewardData?.id ?? 0);
        // The shade over the paid track says it is still locked: once the pass is bought its rewards show clear.
        splitLineRight.Visible = bpData?.paid != true;
        reloadTrack(BpReward.Free);
        reloadTrack(BpReward.Paid);
    }

    private void reloadTrack(int track)
    {
        // Any track value other than Free is treated as Paid.
        UIList list = track == BpReward.Free ? freeList : paidList;
        SimpleRewardListConfig rewards = track == BpReward.Free ? freeReward : paidReward;
        list.NumItems = 0;
        list.NumItems = rewards.count;
    }

    private void itemRenderer1(int index, UIObject obj)
    {
        if (obj is not BpRewardItemNode item || rewardData == null)
            return;
        int s = rewardData.getStatus(BpReward.Free);
        item.reload(mainNode, freeReward[index]);
        item.isRare.SelectedIndex = 0;
        item.status.SelectedIndex = s;
        // Fixed at 1, as the free track needs no purchase; the paid track shows 0 here until the
        // pass is bought.
        item.isPaid.SelectedIndex = 1;
        // A reward waiting to be taken leaves the touch to the claim.
        item.rewardNode.displayDialogue = s != BpRewardStatus.Unlock;
    }

    private void itemRenderer2(int index, UIObject obj)
    {
        if (obj is not BpRewardItemNode item || rewardData == null || bpData == null)
            return;
        // Status and purchase are separate: an unlocked reward without the paid pass keeps
        // displayDialogue on, and it goes off only when the level is unlocked and the pass is
        // paid.
        int s = rewardData.getStatus(BpReward.Paid);
        item.reload(mainNode, paidReward[index]);
        item.isRare.SelectedIndex = 1;
        item.status.SelectedIndex = s;
        item.isPaid.SelectedIndex = bpData.paid ? 1 : 0;
        item.rewardNode.displayDialogue = s != BpRewardStatus.Unlock || !bpData.paid;
    }

    public void claimFreeReward() => claim(BpReward.Free);

    public void claimPaidReward() => claim(BpReward.Paid);

    private void claim(int track)
    {
        if (mainNode?.mainData is not { } data || rewardData == null)
            return;
        RewardResultDataRoot? result = data.claimBpReward(rewardData, track);
        // A null result opens no window. The cell isn't redrawn here either; that is left to the
        // level's claimAction.
        if (result != null)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Must precede clearing rewardData, since unbindLevel does nothing once it is null.
        unbindLevel();
        rewardData = null;
        base.Dispose();
    }
}
