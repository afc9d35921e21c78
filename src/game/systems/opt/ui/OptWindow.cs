/*
 * Lets the player pick one reward from an offer and passes it to the game data only on confirm.
 * OnInit copies the stored choice into optId and optQu, the working mark. A click on the list
 * changes these two, and reloadView looks the mark up in optList to set optCon, which the preview,
 * the detail button and the confirm button rely on. CloseBtnEvent runs the caller's callback on
 * the way out.
 */
using System;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Opt;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.OptUI;

/// <summary>
/// Pick one reward of an offer. The mark lives in the window until confirmed; confirming stores the choice in the
/// offer, closing leaves the offer as it was.
/// </summary>
public sealed class OptWindow : BattleWindow<OptMainNode>
{
    public const string Package = "OptUI";

    private readonly BaseUISource uiSource = new(Package);

    public OptWindow(OptData optData, Action? callBack)
    {
        this.optData = optData;
        callback = callBack;
        OptUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = Package;
        ResourceName = "OptMainNode";
    }

    public OptNode viewNode { get; private set; } = null!;
    public Action? callback { get; private set; }
    public OptData optData { get; }
    public SimpleRewardListConfig optList { get; private set; } = new();
    public int optId { get; private set; }
    public int optQu { get; private set; }
    public SimpleRewardConfig? optCon { get; private set; }

    public override bool CanAppQuit => false;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.confirmBtn.OnClick.Add(onClickBtn);
        viewNode.rewardList.OnClickItem.Add(onClickRewardList);
        viewNode.selectedNode.detailBtn.OnClick.Add(onClickDetailBtn);
        viewNode.listTitleLabel.Title = optData.config.localizedName;
        viewNode.autoDescLabel.Text = LocalizedUtils.Format("选择想要的{0}", optData.rewardName);
        // Without game data the list is empty, which grays the confirm button in reloadView.
        optList = educationNode?.mainData.getOptList(optData) ?? new SimpleRewardListConfig();
        viewNode.rewardList.ItemRenderer = rewardListItemRenderer;
        // Copied before the list is filled, because the renderer compares each reward with this
        // mark.
        optId = optData.optId;
        optQu = optData.optQu;
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = optList.count;
        reloadView();
    }

    /// <summary>
    /// Both parts must match: with id 7 and quality 2 marked, a reward of id 7 and quality 3 is a
    /// different one.
    /// </summary>
    private bool isMarked(SimpleRewardConfig r) => r.rewardId == optId && r.rewardQuality == optQu;

    public void rewardListItemRenderer(int index, UIObject item)
    {
        if (item is not RewardItemNode1 node)
            return;
        node.reload(educationNode, optList[index]);
        node.isClaimed.SelectedIndex = isMarked(optList[index]) ? 1 : 0;
        node.displayDialogue = false;
    }

    public void onClickRewardList(UIEventContext context)
    {
        if (context.Data is not RewardItemNode1 { reward: { } picked })
            return;
        optId = picked.rewardId;
        optQu = picked.rewardQuality;
        for (int i = 0; i < viewNode.rewardList.NumChildren; i++)
        {
            if (viewNode.rewardList.GetChildAt(i) is RewardItemNode1 { reward: { } r } node)
                node.isClaimed.SelectedIndex = isMarked(r) ? 1 : 0;
        }
        reloadView();
    }

    public void reloadView()
    {
        // Gray stands for an empty list only. With rewards present but none marked the button
        // looks active, and onClickBtn answers with a notice.
        viewNode.confirmBtn.Grayed = optList.count == 0;
        RewardItemNode1 shown = viewNode.selectedNode.rewardItemNode1;
        shown.displayDialogue = false;
        // Cleared before the search, so a stored choice that is not in the list ends as null and
        // shows the empty state.
        optCon = null;
        foreach (SimpleRewardConfig r in optList)
        {
            if (isMarked(r))
            {
                optCon = r;
                break;
            }
        }
        if (optCon == null)
        {
            viewNode.selectedNode.isEmpty.SelectedIndex = 1;
            return;
        }
        viewNode.selectedNode.isEmpty.SelectedIndex = 0;
        shown.reload(educationNode, optCon);
        // The name is taken from the reward node's own label, so the reload above has to come
        // first.
        viewNode.selectedNode.nameLabel.Text = shown.node.nameLabel.Text;
    }

    public void onClickBtn()
    {
        if (optCon == null || educationNode is not { } node)
        {
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.Format("需要选择{0}个奖励", 1),
                System.Numerics.Vector2.Zero,
                false
            );
            return;
        }
        // The choice goes to the game data before closing, because closing runs the callback.
        node.mainData.opt(optData, optId, optQu);
        CloseBtnEvent();
    }

    /// <summary>The close button leaves the offer's stored choice as it was.</summary>
    public void onClickCloseBtn() => CloseBtnEvent();

    // However the window is left, the item that opened it is told once.
    public override void CloseBtnEvent()
    {
        // Cleared before it runs, so a callback that closes the window again finds null and is not
        // entered twice.
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }

    public void onClickDetailBtn()
    {
        if (optCon != null)
            viewNode.selectedNode.rewardItemNode1.baseObj.displayDialogueNode();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        uiSource.RemovePackage();
        base.Dispose();
    }
}
