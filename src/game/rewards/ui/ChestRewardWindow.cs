using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Rewards;

public enum ChestRewardStatus
{
    None = 0,
    Prepare = 1,
    PrepareOver = 2,
    Stay = 3,
    Open = 4,
    Over = 5,
}

/// <summary>
/// One chest opening: the chest shows up and glows, a tap bursts it open, the pieces inside pop in one by one,
/// and a further tap moves on to the next chest of the list or, after the last, hands back. It runs on real
/// time, so a paused game does not stop it.
/// </summary>
public sealed class ChestRewardWindow : PopupWindow<ChestRewardMainNode>
{
    public const string Package = "RewardUI";
    public const string ChestSkeleton = "eft_ui_39";
    public const string GlowSound = "开箱前循环播放的发光音效";
    public const string OpenSound = "开箱时音效";

    /// <summary>The gap between two tiles popping in.</summary>
    public const float TileInterval = 0.13333334f;

    private readonly BaseUISource uiSource = new(Package);
    private readonly Action<object?> tick;
    private Action? callback;
    private SkeletonRenderer? sa;
    private ChestRewardStatus _status;
    private int running;
    private bool handedOn;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    public ChestRewardWindow(List<RewardResultSingleData> chestDataList, Action? callback)
    {
        this.chestDataList = chestDataList;
        this.callback = callback;
        tick = update;
        reward =
            chestDataList.Count > 0 ? chestDataList[0].rewardShow : new SimpleRewardListConfig();
        foreach (SimpleRewardConfig shown in reward)
            if (
                shown.rewardType == SimpleRewardType.Chest
                && ChestDataHandler.Instance.configRoot?.getConfig(shown.rewardId) is { } chest
            )
                chestId = Math.Clamp(chest.category.id, 1, 3);
        SimpleRewardListConfig source =
            chestDataList.Count > 0 && chestDataList[0].rewardActual.count > 0
                ? chestDataList[0].rewardActual
                : reward;
        actualReward = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig r in source)
            if (r.rewardType == SimpleRewardType.Equipment)
                actualReward.add(r);
        RewardUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = Package;
        ResourceName = "ChestRewardMainNode";
    }

    public ChestRewardNode viewNode { get; private set; } = null!;
    public List<RewardResultSingleData> chestDataList { get; }
    public SimpleRewardListConfig reward { get; }
    public SimpleRewardListConfig actualReward { get; }
    public int chestId { get; } = 1;
    public int aniChestId => chestId;
    public bool canOpen { get; private set; }
    public bool canClose { get; private set; }
    public float currentDelay { get; private set; }
    public float delay { get; private set; }

    public ChestRewardStatus status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            _status = value;
            currentDelay = 0;
            switch (value)
            {
                case ChestRewardStatus.PrepareOver:
                    delay = sa?.Play("appear" + chestId, false) ?? 0f;
                    GameSoundManager.playSFX(GlowSound, 1f);
                    canOpen = true;
                    viewNode.graph.Visible = true;
                    break;
                case ChestRewardStatus.Stay:
                    sa?.Play("hold" + chestId, true);
                    break;
                case ChestRewardStatus.Open:
                    delay = sa?.Play("open" + chestId, false) ?? 0f;
                    GameSoundManager.playSFX(OpenSound, 1f);
                    break;
            }
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        canClose = false;
        ChestRewardAdapterNode adapter = mainNode!.adapterNode;
        viewNode = adapter.mainNode;
        adapter.bgPage.SelectedPage = chestId.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        adapter.hideAni.IgnoreEngineTimeScale = true;
        viewNode.showAni.IgnoreEngineTimeScale = true;
        viewNode.showCloseAni.IgnoreEngineTimeScale = true;
        viewNode.OnClick.Add(onClickBtn);
        viewNode.showAni.SetHook("showBoxAction", showBoxAction);
        viewNode.page.SelectedIndex = 0;
        viewNode.rewardList.ItemRenderer = (index, tile) =>
        {
            if (tile is RewardItemNode item)
                item.reload(EducationNode.Instance, actualReward[index]);
        };
        viewNode.graph.Visible = false;
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = actualReward.count;
        sa = SkeletonGraph.host(viewNode.graph, ChestSkeleton, 1f);
        if (sa != null)
        {
            sa.UseUnscaledTime = true;
            if (sa.State != null)
                sa.State.Event += onAnimationEvent;
            if (status == ChestRewardStatus.Prepare)
                status = ChestRewardStatus.PrepareOver;
        }
        UITimers.AddUpdate(tick);
    }

    protected override void DoShowAnimation()
    {
        viewNode.showAni.Play(OnShown);
    }

    protected override void DoHideAnimation()
    {
        mainNode!.adapterNode.hideAni.Play(HideImmediately);
    }

    /// <summary>The chest shows up once the panel is in and its art has loaded, whichever comes last.</summary>
    public void showBoxAction()
    {
        canOpen = false;
        status = ChestRewardStatus.Prepare;
        if (sa != null)
            status = ChestRewardStatus.PrepareOver;
    }

    public void showBoxOpenAction()
    {
        canOpen = true;
        Touchable = true;
    }

    private void onAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "event.appear.trigger":
                showRewardAction();
                break;
            case "event.show.trigger":
                showBoxOpenAction();
                break;
        }
    }

    public void update(object? _)
    {
        if (status is not (ChestRewardStatus.PrepareOver or ChestRewardStatus.Open))
            return;
        currentDelay += unscaledDeltaTime();
        if (delay > currentDelay)
            return;
        status =
            status == ChestRewardStatus.PrepareOver
                ? ChestRewardStatus.Stay
                : ChestRewardStatus.Over;
    }

    /// <summary>The reward page: every tile pops in after the one before it; the window can be left once all have.</summary>
    public void showRewardAction()
    {
        viewNode.page.SelectedIndex = 1;
        viewNode.showCloseAni.Play();
        UIList list = viewNode.rewardList;
        running = list.NumChildren;
        if (running == 0)
            canClose = true;
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is not RewardItemNode tile)
            {
                tileDone();
                continue;
            }
            tile.node.SetScale(0, 0);
            tile.hasSfx = true;
            tile.showAni.Play(tileDone, 1, i * TileInterval);
        }
    }

    private void tileDone()
    {
        running--;
        if (running <= 0)
            canClose = true;
    }

    public void onClickBtn()
    {
        if (!Touchable)
            return;
        if (status == ChestRewardStatus.Over && canClose)
        {
            Touchable = false;
            CloseBtnEvent();
            return;
        }
        if (
            status == ChestRewardStatus.Stay
            || (status == ChestRewardStatus.PrepareOver && canOpen)
        )
            status = ChestRewardStatus.Open;
    }

    // The next chest's window, or after the last the opener's callback; once, however the window is left.
    private void handOn()
    {
        if (handedOn)
            return;
        handedOn = true;
        if (chestDataList.Count > 0)
            chestDataList.RemoveAt(0);
        if (chestDataList.Count == 0)
        {
            Action? done = callback;
            callback = null;
            done?.Invoke();
        }
        else
            PopupManager.Instance.showWindow(new ChestRewardWindow(chestDataList, callback));
    }

    /// <summary>
    /// Leaves this chest, by the last tap or by the back key: either way what follows comes, so the window
    /// that opened the chests is never left waiting underneath.
    /// </summary>
    public override void CloseBtnEvent()
    {
        handOn();
        NotificationCenter.Default.Post(GuideNotification.CloseRewardWindowNotification);
        checkResourceAni(viewNode.rewardList, false, null, null);
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        UITimers.Remove(tick);
        if (sa?.State != null)
            sa.State.Event -= onAnimationEvent;
        if (viewNode != null)
            SkeletonGraph.release(viewNode.graph);
        sa = null;
        base.Dispose();
    }
}
