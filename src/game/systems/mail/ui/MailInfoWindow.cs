/*
 * Shows one mail and settles it with a single button. OnInit fills the view from the mail, and
 * reloadView sets what depends on its status. okBtnEvent either just closes the window or checks
 * the rewards, claims through EducationData, passes the result to EducationNode for display,
 * closes and calls the opener back. MailWindow unlocks the mail before opening this window, and
 * only an unlocked mail can be claimed here.
 */
using System;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Mail;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.MailUI;

/// <summary>One mail opened: its title, text and rewards, and the claim. A choice made here lasts only while it is open.</summary>
public sealed class MailInfoWindow : BattleWindow<MailInfoMainNode>
{
    public const string ClaimText = "领取";
    public const string OkText = "确认";

    private readonly BaseUISource _uiSource = new(MailWindow.Package, "RewardUI", "EnergyAddUI");

    public MailInfoWindow(MailInstance mailInstance, Action? claimCallback)
    {
        this.mailInstance = mailInstance;
        this.claimCallback = claimCallback;
        MailUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = MailWindow.Package;
        ResourceName = "MailInfoMainNode";
    }

    public MailInstance mailInstance { get; }
    public Action? claimCallback { get; }
    public MailInfoNode viewNode { get; private set; } = null!;

    /// <summary>
    /// Looked up afresh at each use and possibly null, so callers test it or pass the null on.
    /// </summary>
    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        // The renderer is set before the count, since setting the count makes the list create and
        // fill its cells.
        viewNode.rewardList.ItemRenderer = itemRenderer;
        viewNode.rewardList.NumItems = mailInstance.rewardList.count;
        viewNode.hasReward.SelectedIndex = mailInstance.rewardList.count > 0 ? 1 : 0;
        viewNode.nameLabel.Text = mailInstance.name ?? "";
        viewNode.descLabel.Text = mailInstance.desc ?? "";
        viewNode.descLabel.OnClickLink.Add(onClickDescLink);
        reloadView();
        viewNode.okBtn.OnClick.Add(okBtnEvent);
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    public void reloadView()
    {
        // Only an Unlock mail offers a claim; for other statuses the button reads as a plain
        // confirmation, matching okBtnEvent, which then only closes.
        viewNode.okBtn.Title = LocalizedUtils.StringForKey(
            mailInstance.status == MailStatus.Unlock ? ClaimText : OkText
        );
        int claimed = mailInstance.status == MailStatus.Claim ? 1 : 0;
        for (int i = 0; i < viewNode.rewardList.NumChildren; i++)
        {
            if (viewNode.rewardList.GetChildAt(i) is MailRewardCellNode cell)
                cell.isClaimed.SelectedIndex = claimed;
        }
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not MailRewardCellNode cell || index >= mailInstance.rewardList.count)
            return;
        cell.node.reload(main, mailInstance.rewardList[index]);
        cell.isClaimed.SelectedIndex = mailInstance.status == MailStatus.Claim ? 1 : 0;
    }

    public void okBtnEvent()
    {
        if (!Touchable)
            return;
        // Touchable doubles as a guard against a second press during or after a claim. The
        // branches that keep the window open must set it back to true; those that close it leave
        // it false.
        Touchable = false;
        if (mailInstance.status != MailStatus.Unlock || main == null)
        {
            CloseBtnEvent();
            return;
        }
        EducationData data = main.mainData;
        // Checked before anything is claimed, so a blocked reward leaves the mail unclaimed and
        // the window open for the player to act and press again.
        if (!data.checkCanAddSimpleReward(mailInstance.rewardList))
        {
            explainFirstBlockedReward();
            Touchable = true;
            return;
        }
        if (main.checkRewardChannelFobbiden(RewardChannel.Mail))
        {
            Touchable = true;
            return;
        }
        bool hasOpt = false;
        foreach (SimpleRewardConfig reward in mailInstance.rewardList)
            hasOpt |= reward.rewardType == SimpleRewardType.GetOpt;
        RewardResultDataRoot? result = data.claimMail(mailInstance);
        // A null result shows no rewards, yet the window still closes and the opener is still
        // called back.
        if (result != null)
            main.onClaimReward(result.reward.rewardActual, null, null, hasOpt, result.reward, null);
        // Closing clears the choices made for offers, so it has to come after the claim. The
        // callback comes last and lets the mailbox rebuild its list from the mail's new status.
        CloseBtnEvent();
        claimCallback?.Invoke();
    }

    // The first reward that can say why it cannot be granted yet says it; an offer opens its choice.
    private void explainFirstBlockedReward()
    {
        for (int i = 0; i < viewNode.rewardList.NumChildren; i++)
        {
            if (
                viewNode.rewardList.GetChildAt(i) is MailRewardCellNode cell
                && cell.node.baseObj.checkPopupTips()
            )
                return;
        }
    }

    public override void CloseBtnEvent()
    {
        // Clears the offers before the base class closes the window, after a claim as well as when
        // the player leaves without one. Rewards of other types and offers with no data are passed
        // over.
        if (main?.mainData is { } data)
        {
            foreach (SimpleRewardConfig reward in mailInstance.rewardList)
            {
                if (
                    reward.rewardType == SimpleRewardType.GetOpt
                    && data.optDataRoot?.getData(reward.rewardId) is { } offer
                )
                    data.optClear(offer);
            }
        }
        base.CloseBtnEvent();
    }

    /// <summary>A link in a server's text; only web addresses ever reach the system, the main screen sees to that.</summary>
    private void onClickDescLink(UIEventContext context)
    {
        if (context.Data is string { Length: > 0 } link)
            main?.clickDescLink(link);
    }
}
