/*
 * Plays the opening of a daily gift as a small state machine held in status. NormalShowAnimation
 * flies the chest in and sets Prepare; a tap sets Stay, which plays the opening; timers then lead
 * through StayOver, where the rewards pop out, to Over. The next tap closes: CloseBtnEvent sends
 * the rewards home, and checkNext shows the follow-up windows one after another before the base
 * close runs. Every tween has this window as its target, so Dispose can stop them together.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data.Names;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Guide;
using Zenthra.UI.CardUI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>The steps of opening a friend's daily gift.</summary>
public static class NPCFriendshipOpenChestWindowStatus
{
    /// <summary>
    /// The values are passed in rising order. Taps count only at Prepare and Over; during None,
    /// Stay and StayOver they are ignored while an animation runs.
    /// </summary>
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int Over = 4;
}

/// <summary>
/// A friend's daily gift opening: it flies in from its button and waits for a tap, opens, and its rewards pop out
/// one by one; a last tap flies them home and opens any chest or card pack they held.
/// </summary>
public sealed class NPCFriendshipOpenChestWindow : PopupWindow<NPCFriendshipOpenChestMainNode>
{
    public const string Package = "NPCFriendshipUI";
    public const string ChestEffect = "eft_ui_23";
    /// <summary>
    /// Seconds between the starts of two neighbouring rewards, so the fourth starts 3/15 = 0.2 s
    /// after the first.
    /// </summary>
    public const float PopStep = 1f / 15f;

    private readonly BaseUISource _uiSource = new(Package);
    private readonly UIGraph _graph = new();
    private int _status;
    /// <summary>
    /// Set by the first close. The window stays up while follow-up windows are shown, so a second
    /// close request in that time has to be turned away.
    /// </summary>
    private bool _closed;

    public NPCFriendshipOpenChestWindow(UIObject btn, RewardResultData resultData)
    {
        this.btn = btn;
        this.resultData = resultData;
        reward = resultData.rewardShow;
        rewardActual = resultData.rewardActual;
        NPCFriendshipUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipOpenChestMainNode";
    }

    public UIObject btn { get; }
    public RewardResultData resultData { get; }
    public SimpleRewardListConfig reward { get; }
    public SimpleRewardListConfig? rewardActual { get; }
    public NPCFriendshipOpenChestNode viewNode { get; private set; } = null!;
    /// <summary>
    /// Null when the effect could not be hosted. The steps still run in that case, only without a
    /// visible chest.
    /// </summary>
    public SkeletonRenderer? sa { get; private set; }
    private readonly RewardFollowUps _followUps = new();

    public List<RewardResultSingleData> chestDataList => _followUps.chests;
    public List<RewardResultSingleData> cardSetDataList => _followUps.cardSets;

    /// <summary>Chests and packs show unopened, as their own windows follow; else what was granted.</summary>
    public SimpleRewardListConfig displayed => _followUps.any ? reward : rewardActual ?? reward;

    private static Data.EducationData? data => EducationNode.Instance?.mainData;

    public int status
    {
        get => _status;
        set
        {
            // Setting the same value again does nothing, so a step's animation and timer are not
            // started twice.
            if (_status == value)
                return;
            _status = value;
            onStatus(value);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = itemRenderer;
        Touchable = true;
        OnClick.Add(onClickBtn);
        // Must come before the list is filled: displayed picks its source by what the follow-ups
        // hold, and the item count and each cell are read from it.
        _followUps.collect(resultData);
        _graph.SetSize(10, 10);
        _graph.Touchable = false;
        sa = SkeletonGraph.host(_graph, ChestEffect, 1f);
        if (sa != null)
        {
            sa.UseUnscaledTime = true;
            // Takes the button's centre to root coordinates and from there into viewNode's, since
            // the two sit in different parents.
            SKPoint from = viewNode.RootToLocal(
                btn.LocalToRoot(new SKPoint(btn.Width / 2f, btn.Height / 2f))
            );
            viewNode.AddChild(_graph);
            _graph.SetPosition(from.X, from.Y);
            _graph.SetScale(0.6f, 0.6f);
            // Stays hidden at the button's place until NormalShowAnimation starts the flight.
            _graph.Visible = false;
            sa.SetToSetupPose();
        }
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = displayed.count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not RewardItemNode node || index >= displayed.count)
            return;
        node.baseObj.displayDialogue = false;
        node.reload(EducationNode.Instance, displayed[index]);
    }

    public override void NormalShowAnimation(Action completion)
    {
        NPCFriendshipBackdrop.fadeIn(this, BackgroundAlpha, resourceNodes);
        _graph.Visible = true;
        sa?.Play("ui1", true);
        float cx = viewNode.Width / 2f;
        float cy = viewNode.Height / 2f;
        float x0 = _graph.X;
        float y0 = _graph.Y;
        // One value t from 0 to 1 drives both place and scale. Halfway, at t = 0.5, the chest is
        // midway to the centre at scale 0.9; it arrives at 1.2 and the second tween settles it to
        // 1 in a further 2/15 s.
        Tweens
            .To(
                () => 0f,
                t =>
                {
                    _graph.SetPosition(x0 + (cx - x0) * t, y0 + (cy - y0) * t);
                    float s = 0.6f + 0.6f * t;
                    _graph.SetScale(s, s);
                },
                1f,
                4f / 15f
            )
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(() =>
                Tweens
                    .To(
                        () => 0f,
                        t =>
                        {
                            float s = 1.2f - 0.2f * t;
                            _graph.SetScale(s, s);
                        },
                        1f,
                        2f / 15f
                    )
                    .SetUnscaled()
                    .SetTarget(this)
                    .OnComplete(() =>
                    {
                        // The shell hears that the window is shown before status becomes Prepare,
                        // and until then a tap does nothing.
                        completion();
                        status = NPCFriendshipOpenChestWindowStatus.Prepare;
                    })
            );
    }

    private void onStatus(int value)
    {
        switch (value)
        {
            case NPCFriendshipOpenChestWindowStatus.Prepare:
                viewNode.tipLabel.Visible = true;
                break;
            case NPCFriendshipOpenChestWindowStatus.Stay:
                viewNode.tipLabel.Visible = false;
                // The length of the opening sets the wait before the rewards. Without a skeleton
                // it is 0, so the rewards follow with no wait.
                float length = sa?.Play("ui2", false) ?? 0f;
                Tweens
                    .Delay(length, () => status = NPCFriendshipOpenChestWindowStatus.StayOver)
                    .SetUnscaled()
                    .SetTarget(this);
                break;
            case NPCFriendshipOpenChestWindowStatus.StayOver:
                _graph.Visible = false;
                viewNode.showReward.SelectedIndex = 1;
                int n = viewNode.rewardList.NumChildren;
                for (int i = 0; i < n; i++)
                {
                    if (viewNode.rewardList.GetChildAt(i) is not RewardItemNode item)
                        continue;
                    // Declared inside the loop so that each delayed tween scales its own reward.
                    // The inner node is scaled rather than the list item, and it starts at 0 so
                    // that it cannot be seen before its turn.
                    UIObject face = item.node;
                    face.SetScale(0, 0);
                    Tweens
                        .Delay(i * PopStep, () =>
                            Tweens
                                .To(() => 0f, t => face.SetScale(t, t), 1f, 2f / 15f)
                                .SetUnscaled()
                                .SetTarget(this)
                        )
                        .SetUnscaled()
                        .SetTarget(this);
                }
                // Counts from the start of the pops and not from their end: with 3 rewards the
                // last starts at 2/15 s and ends at 4/15 s, while Over is set at 3/15 s. An empty
                // list gives a delay of 0, so the window can still be closed.
                Tweens
                    .Delay(n * PopStep, () => status = NPCFriendshipOpenChestWindowStatus.Over)
                    .SetUnscaled()
                    .SetTarget(this);
                break;
        }
    }

    public void onClickBtn()
    {
        if (status == NPCFriendshipOpenChestWindowStatus.Over)
            CloseBtnEvent();
        else if (status == NPCFriendshipOpenChestWindowStatus.Prepare)
            status = NPCFriendshipOpenChestWindowStatus.Stay;
    }

    public override void CloseBtnEvent()
    {
        if (_closed)
            return;
        _closed = true;
        Touchable = false;
        data?.showHeroPropertyChange();
        GuideDataHandler.postNotification(GuideNotification.CloseRewardWindowNotification);
        // Runs while the reward cells are still on screen, as the rewards fly from the list; the
        // base close comes only at the end of checkNext.
        checkResourceAni(viewNode.rewardList, false, null, null);
        checkNext();
    }

    public void checkNext()
    {
        // Passes itself as the callback, so it runs again after each follow-up. Once showNext
        // returns false, the mail notice, if there is one, is shown and the window really closes.
        if (_followUps.showNext(checkNext))
            return;
        if (RewardWindow.mailNotice(rewardActual ?? reward) is { } notice)
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.StringForKey(notice),
                Vector2.Zero,
                false
            );
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        // Tweens go first because their callbacks still move the chest and set status. The chest
        // is then released and disposed by hand, since it joins viewNode only when the skeleton
        // was hosted.
        Tweens.Kill(this);
        SkeletonGraph.release(_graph);
        _graph.Dispose();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
