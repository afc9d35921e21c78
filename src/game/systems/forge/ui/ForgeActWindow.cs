/*
 * Runs the forge event's reward window: an exp bar, a track of eight reward slots and the final
 * reward. OnInit draws the state from before the gain (prevLvl, prevExp); if exp changed,
 * playBarAni and playBarAniOver call each other once per gained level until the bar stands at
 * currLvl, and claimAndReload then claims and redraws. A tap sets skipAnim, which ends that chain
 * at the next level step. The claim's result comes back as an event that opens the reward window.
 * CloseBtnEvent and Dispose both stop the bar and clear isClaimingReward.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.ForgeActUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.ForgeAct.UI;

/// <summary>
/// The forge event's window. Opened with levels gained since the last claim, it fills the bar level by level,
/// moving the track of rewards on each time, then claims them all at once; a tap skips to the claim.
/// </summary>
public sealed class ForgeActWindow : PopupWindow<ForgeActMainNode>
{
    public const string Package = "ForgeActUI";
    public const string ClaimEffect = "eft_ui_21";
    public const string ClaimClip = "ui1";
    public const string SaHook = "saAnim";
    /// <summary>
    /// Must match the children named rewardNode1 to rewardNode8, which rewardNode looks up by
    /// number.
    /// </summary>
    public const int Slots = 8;
    public const float BarTime = 0.5f;

    private readonly BaseUISource uiSource = new(Package);

    // Set once the window starts closing: the bar's chain stops and claims nothing more.
    private bool _closing;

    // The explanation panel sits on the root above the window; it goes with the window, however that closes.
    private ForgeActInfoNode? _info;

    public ForgeActWindow()
    {
        ForgeActUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = Package;
        ResourceName = "ForgeActMainNode";
        ProhibitAppQuit = false;
        _open = new(onOpenChangeAction, refreshRemainTime);
    }

    public ForgeActNode viewNode { get; private set; } = null!;
    public ForgeActData? forgeActData { get; private set; }
    public SkeletonRenderer? sa { get; private set; }
    public bool skipAnim { get; private set; }
    public bool reachFinalReward { get; private set; }

    public ForgeActConfig? forgeActConfig => forgeActData?.config;

    private static EducationData? data => EducationNode.Instance?.mainData;

    private readonly OpenWatch _open;

    protected override void OnInit()
    {
        base.OnInit();
        ProhibitAppQuit = false;
        viewNode = mainNode!.adapterNode.mainNode;
        // Taken once: the window keeps this period's data for its whole life, while the data
        // property is looked up again on each use.
        forgeActData = data?.forgeActDataRoot?.currData;
        _open.watch(data?.forgeActDataRoot?.openData);
        if (data is { } game)
        {
            game.onForgeActClaimRewardEvent += showRewardWindow;
            game.onForgeActCloseEvent += onForgeActCloseAction;
        }
        viewNode.infoButton.OnClick.Add(onClickInfoBtn);
        viewNode.clickArea.OnClick.Add(() => skipAnim = true);
        reloadView();
        UIGraph graph = rewardNode(1).animGraph;
        sa = SkeletonGraph.host(graph, ClaimEffect, 1f);
        if (sa != null)
            sa.UseUnscaledTime = true;
        graph.Visible = false;
        rewardNode(1).claimAni.SetHook(SaHook, playClaimEffect);
        // Has to follow reloadView, which hides clickArea and clears isClaimingReward. The chain
        // starts at prevLvl, the level the view was just drawn for.
        if (forgeActData is { expChanged: true } period)
        {
            skipAnim = false;
            viewNode.clickArea.Visible = true;
            period.isClaimingReward = true;
            playBarAni(period.prevLvl);
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (data?.popupForgeAct() == true)
            onClickInfoBtn();
    }

    public ForgeActRewardNode rewardNode(int slot) =>
        (ForgeActRewardNode)viewNode.GetChild("rewardNode" + slot)!;

    private void playClaimEffect()
    {
        if (sa == null)
            return;
        rewardNode(1).animGraph.Visible = true;
        // The same skeleton is replayed for each claimed level, so its pose is reset before the
        // clip starts again.
        sa.SetToSetupPose();
        sa.Play(ClaimClip, false);
    }

    public void reloadView()
    {
        if (forgeActData is not { } period)
            return;
        reloadRewards(period.prevLvl);
        reloadFinalReward();
        reloadProgressBar();
        viewNode.clickArea.Visible = false;
        period.isClaimingReward = false;
        rewardNode(1).showLight.SelectedIndex = 0;
    }

    public void reloadRewards(int offset)
    {
        if (forgeActConfig is not { } config)
            return;
        // Slot i shows level offset + i, so slot 1 is the next one to earn. With offset 3 and
        // maxLvl 10 the slots stand for 4 to 11; getLvlConfig gives level 10's config for 11, and
        // the Visible test below hides that slot.
        for (int i = 1; i <= Slots; i++)
        {
            ForgeActRewardNode node = rewardNode(i);
            node.animGraph.Visible = false;
            int level = offset + i;
            // A gap in the table skips the slot, which keeps the reward and visibility it had.
            if (config.getLvlConfig(level) is not { } lvl)
                continue;
            showFirst(node.reward, lvl.reward);
            node.Visible = level <= config.maxLvl;
            node.isFinal.SelectedIndex = level == config.maxLvl ? 1 : 0;
            // Overwritten on each pass, so the last slot with a config decides: with a full table
            // and maxLvl 20 it is true at offset 12, when slot 8 holds level 20. playBarAniOver
            // reads it before the next move.
            reachFinalReward = level == config.maxLvl;
        }
    }

    public void reloadFinalReward()
    {
        if (forgeActConfig is { } config && config.getLvlConfig(config.maxLvl) is { } last)
            showFirst(viewNode.finalReward, last.reward);
    }

    public void reloadProgressBar()
    {
        if (forgeActData is not { } period || forgeActConfig is not { } config)
            return;
        viewNode.progressBar.Min = 0;
        // The bar measures exp inside one level, towards prevLvl + 1. The floor of 1 keeps the
        // range above zero when the level is missing or needs no exp.
        viewNode.progressBar.Max = Math.Max(
            1,
            config.getLvlConfig(period.prevLvl + 1)?.requiredExp ?? 1
        );
        viewNode.progressBar.Value = period.prevExp;
        reloadCurrReward(period.prevLvl + 1);
    }

    public void reloadCurrReward(int lvl)
    {
        if (forgeActConfig?.getLvlConfig(lvl) is { } level)
            showFirst(viewNode.currReward, level.reward);
    }

    private static void showFirst(UIObject slot, SimpleRewardListConfig reward)
    {
        if (slot is not RewardItemNode item)
            return;
        item.reload(EducationNode.Instance, reward.count > 0 ? reward[0] : null);
        item.hideBg.SelectedIndex = 1;
        item.hideName.SelectedIndex = 1;
    }

    /// <summary>Fills the bar from lvl: to the top and on to the next level while levels were gained, then to the exp.</summary>
    public void playBarAni(int lvl)
    {
        // Animation callbacks can arrive after closing began, so the chain checks _closing again
        // at each step.
        if (_closing || forgeActData is not { } period || forgeActConfig is not { } config)
            return;
        UIProgressBar bar = viewNode.progressBar;
        UITweens.Kill(bar);
        // For prevLvl 3 and currLvl 5 the bar fills for level 4, the track moves, the bar fills
        // for level 5, the track moves again, and the call with lvl 5 falls to the branches below,
        // which end in one claim.
        if (lvl < period.currLvl)
        {
            ForgeActRewardNode first = rewardNode(1);
            first.showLight.SelectedIndex = 1;
            first.showLightAni.Play();
            bar.TweenValue(bar.Max, BarTime)
                .SetEase(UIEase.SineInOut)
                .OnComplete(() =>
                    viewNode.currRewardAni.Play(() =>
                    {
                        // The bar just filled was for lvl + 1, so the next one is for lvl + 2, and
                        // the test keeps that within maxLvl. With maxLvl 10, lvl 8 sets up level
                        // 10, while lvl 9 leaves the bar full.
                        if (lvl < config.maxLvl - 1)
                        {
                            bar.Value = 0;
                            bar.Max = Math.Max(1, config.getLvlConfig(lvl + 2)?.requiredExp ?? 1);
                            reloadCurrReward(lvl + 2);
                        }
                        playBarAniOver(lvl + 1, () => playBarAni(lvl + 1));
                    })
                );
        }
        else if (lvl >= config.maxLvl - 1)
            claimAndReload();
        else
            bar.TweenValue(period.currExp, BarTime)
                .SetEase(UIEase.SineInOut)
                .OnComplete(claimAndReload);
    }

    public void playBarAniOver(int lvl, Action callback)
    {
        if (_closing)
            return;
        // Read here, after a bar has filled, so a tap does not cut the running tween. The callback
        // is dropped, which ends the chain, and the claim covers the levels not yet played.
        if (skipAnim)
        {
            stopBarAni();
            return;
        }
        ForgeActRewardNode first = rewardNode(1);
        first.claimAni.Play(() =>
        {
            bool left = viewNode.mode.SelectedPage == "Left";
            UITransition move = left ? viewNode.leftToRightAni : viewNode.rightToLeftAni;
            if (reachFinalReward)
                viewNode.reachFinal.SelectedIndex = 1;
            move.Play(() =>
            {
                viewNode.mode.SelectedPage = left ? "Right" : "Left";
                first.reloadAni.Play();
                first.showLight.SelectedIndex = 0;
                // Redrawn once the move is over: the slots now start at lvl + 1, and the flipped
                // mode page makes the next move run the other way. The callback comes last because
                // it starts the next fill and lights slot 1 again.
                reloadRewards(lvl);
                callback();
            });
        });
    }

    public void stopBarAni()
    {
        UITweens.Kill(viewNode.progressBar);
        claimAndReload();
    }

    private void claimAndReload()
    {
        if (_closing)
            return;
        // The claim comes first so that the redraw reads prevLvl and prevExp as they stand after
        // it.
        data?.claimForgeActReward();
        reloadView();
    }

    public void showRewardWindow(RewardResultDataRoot rewardResult) =>
        PopupManager.Instance.showWindow(
            new RewardWindow(rewardResult.reward, () => data?.checkForgeActClose(), null, true)
        );

    public void refreshRemainTime(OpenData open) =>
        viewNode.timeLabel.Text = LocalizedUtils.Format(
            "{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime)
        );

    public void onOpenChangeAction(OpenData open)
    {
        // With levels still to claim the window stays open past the event's end;
        // onForgeActCloseAction closes it without that test.
        if (!open.isOpen && forgeActData is { lvlChanged: false })
            CloseBtnEvent();
    }

    public void onForgeActCloseAction() => CloseBtnEvent();

    /// <summary>The three ways to earn forge exp, over the info button.</summary>
    public void onClickInfoBtn()
    {
        if (UIRoot.Instance is not { } root)
            return;
        // Keeps at most one panel on the root when the button is clicked again.
        dropInfo();
        var info = (ForgeActInfoNode)ForgeActInfoNode.CreateInstance();
        _info = info;
        root.AddChild(info);
        info.SetPosition(root.Width / 2f - info.Width / 2f, root.Height / 2f - info.Height / 2f);
        info.node.Visible = false;
        var top = viewNode.infoButton.LocalToRoot(
            new SkiaSharp.SKPoint(viewNode.infoButton.Width / 2f, 0)
        );
        // The top middle of the info button, taken to root space and then into the panel's own.
        // The panel is placed first, since its position enters the conversion.
        SkiaSharp.SKPoint at = info.RootToLocal(top);
        info.node.SetPosition(at.X, at.Y);
        info.clickGraph.OnClick.Add(() =>
            info.disappearAni.Play(() =>
            {
                // Another click on the info button may have put a new panel in _info, and that one
                // must stay tracked.
                if (_info == info)
                    _info = null;
                info.RemoveFromParent();
                info.Dispose();
            })
        );
        info.node.list.ItemRenderer = (i, cell) =>
            ((ForgeActInfoCellNode)cell).task.SelectedIndex = i;
        // Going through zero drops cells the list already holds, so the three are rendered with
        // the renderer set above.
        info.node.list.NumItems = 0;
        info.node.list.NumItems = 3;
        info.appearAni.Play();
    }

    /// <summary>The explanation panel on the root, while it shows.</summary>
    public ForgeActInfoNode? infoNode => _info;

    private void dropInfo()
    {
        ForgeActInfoNode? info = _info;
        _info = null;
        if (info == null || info.IsDisposed)
            return;
        info.RemoveFromParent();
        info.Dispose();
    }

    public override void CloseBtnEvent()
    {
        // Set before the rest so that a late animation callback finds it. viewNode is still null
        // if the window closes before OnInit ran, hence the test below.
        _closing = true;
        dropInfo();
        if (viewNode != null)
            UITweens.Kill(viewNode.progressBar);
        // Levels the bar had not reached yet wait for the next opening, or for the period's mail.
        if (forgeActData != null)
            forgeActData.isClaimingReward = false;
        base.CloseBtnEvent();
    }

    /// <summary>The window shrinks into the forge's side button as it closes.</summary>
    public override void NormalDoHideAnimation(Action completion) =>
        shrinkIntoSideButton<ForgeActSideBtn>(completion);

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        _open.release();
        if (data is { } game)
        {
            game.onForgeActClaimRewardEvent -= showRewardWindow;
            game.onForgeActCloseEvent -= onForgeActCloseAction;
        }
        // Closed in the middle of its bar: the levels stay waiting for the next opening or the period's mail.
        if (viewNode != null)
            UITweens.Kill(viewNode.progressBar);
        if (forgeActData != null)
            forgeActData.isClaimingReward = false;
        // The skeleton is released while slot 1 can still be looked up, so this has to stay ahead
        // of base.Dispose.
        if (viewNode != null)
            SkeletonGraph.release(rewardNode(1).animGraph);
        dropInfo();
        uiSource.RemovePackage();
        base.Dispose();
    }
}
