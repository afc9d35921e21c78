/*
 * Shows a reward that has already been granted and runs the caller's callback once the closing is
 * done. OnInit fills the list from rewardActual and gathers the rewards whose draw is shown
 * separately. CloseBtnEvent opens the window for those, posts the guide notification and starts
 * the flight, and onceFinished is the one route to the callback.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RewardUI;

/// <summary>
/// The duel period's rank reward, just granted. It closes once; the queue goes on when the last reward has flown
/// to its counter, or at the close when nothing flies.
/// </summary>
public sealed class DuelRankRewardWindow : BattleWindow<DuelRankRewardMainNode>
{
    private readonly BaseUISource _uiSource = new(RewardWindow.Package);
    private Action? _finish;

    public DuelRankRewardWindow(RewardResultData resultData, Action? callback)
    {
        this.resultData = resultData;
        rewardActual = resultData.rewardActual;
        resourceAniFinishCallback = callback;
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RewardWindow.Package;
        ResourceName = "DuelRankRewardMainNode";
    }

    public RewardResultData resultData { get; }
    public SimpleRewardListConfig rewardActual { get; }
    public Action? resourceAniFinishCallback { get; }
    public List<RewardResultSingleData> chestDataList { get; } = new();
    public DuelRankRewardNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = itemRenderer;
        viewNode.OnClick.Add(CloseBtnEvent);
        // Both handlers lead to CloseBtnEvent, whose Touchable test lets only the first call
        // through.
        viewNode.continueButton.OnClick.Add(CloseBtnEvent);
        chestDataList.Clear();
        foreach (RewardResultSingleData single in resultData.singleDatas)
        {
            // The count is tested first because an empty rewardShow has no entry 0. Only that
            // first entry decides whether the reward joins the chest window.
            if (single.rewardShow.count > 0 && RewardFollowUps.showsItsDraw(single.rewardShow[0]))
                chestDataList.Add(single);
        }
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = rewardActual.count;
    }

    // The continue button comes once the window is fully shown.
    protected override UIObject? shownOnceIn => viewNode.continueButton;

    private void itemRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode tile && index < rewardActual.count)
            tile.reload(EducationNode.Instance, rewardActual[index]);
    }

    public override void CloseBtnEvent()
    {
        if (!Touchable)
            return;
        Touchable = false;
        if (chestDataList.Count > 0)
            PopupManager.Instance.showWindow(new ChestRewardWindow(new(chestDataList), null));
        NotificationCenter.Default.Post(GuideNotification.CloseRewardWindowNotification);
        // The queue must go on exactly once, however many rewards fly.
        _finish = onceFinished;
        // _finish has to be set by now, since onceFinished does nothing while it is null and may
        // be called from within checkResourceAni. A false result means nothing flies, so the call
        // is made here.
        if (!checkResourceAni(viewNode.rewardList, false, null, onceFinished))
            onceFinished();
        base.CloseBtnEvent();
    }

    private void onceFinished()
    {
        // _finish serves as a one-shot flag, cleared before the callback runs. Of three calls the
        // first invokes the callback and the other two find null, as would a call made from inside
        // the callback.
        Action? finish = _finish;
        _finish = null;
        if (finish != null)
            resourceAniFinishCallback?.Invoke();
    }
}
