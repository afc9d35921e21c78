using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>The steps of the rune chest window; there is no step 7.</summary>
public enum RuneChestWindowStatus
{
    None = 0,
    Enter = 1,
    EnterOver1 = 2,
    EnterOver2 = 3,
    Prepare = 4,
    StayPrepare = 5,
    Stay = 6,
    Over1 = 8,
    Over2 = 9,
    Finish = 10,
}

/// <summary>
/// The rune chest game. A paid draw lines up friends and wanderers around the chest; for each strike the highlight
/// jumps across them and the one it stops on flies into the chest, which gives up a chest (or doubles what was won).
/// Once the strikes are used the next highlight lands on someone who has struck, and the winnings, times the game's
/// multiplier, are granted.
/// </summary>
public sealed partial class RuneChestWindow : PopupWindow<RuneChestMainNode>
{
    public const string Package = "RuneChestUI";
    public const string ChestEffect = "eft_ui_10";
    public const string ExitTitle = "结束神通夺宝";
    public const string ExitText = "确定要结束神通夺宝，立即结算夺宝奖励吗？";

    public const int KeyPriceId = 1;
    public const int GemPriceId = 2;
    public const int MultipleDraw = 5;

    private const float Frame = 1f / 30f;

    // The skeleton host already draws a unit as a hundred pixels, so a scale of pixels per unit becomes a scale.
    private const float ClosedChestScale = 2f;
    private const float OpenChestScale = 1.33f;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => Zenthra.Engine.EngineRuntime.Current.Clock.UnscaledDeltaTime;

    private readonly BaseUISource _uiSource = new(true, Package, "RewardUI");
    private readonly Action<object?> _update;
    private RuneChestWindowStatus _status;

    public RuneChestWindow()
    {
        _update = update;
        jumpAniDelays = (int[])RuneChestLineUp.JumpDelays.Clone();
        RuneChestUIBinder.BindAll();
        Zenthra.UI.RewardUI.RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "RuneChestMainNode";
        ProhibitAppQuit = true;
        requireAdapt = true;
    }

    public RuneChestNode viewNode { get; private set; } = null!;
    public SkeletonRenderer? sa { get; private set; }

    /// <summary>The highlight's pauses, in frames of 1/30 s, one per jump.</summary>
    public int[] jumpAniDelays { get; }

    public int selectJumpTimes { get; private set; }
    public float currentDelay { get; private set; }
    public float delay { get; private set; }
    public List<RuneChestAvatarCellNode> cellNodes { get; } = new();

    /// <summary>Who stands by the chest in this game, who has struck, and where the highlight is.</summary>
    public RuneChestLineUp lineUp { get; } = new();

    public RuneChestGame? game { get; private set; }
    public bool hasDouble { get; private set; }
    public List<RuneChestRewardAnimObject> rewardObjs { get; } = new();

    /// <summary>The game's multiplier: 1 for a single draw, 5 x rate for the multiple draw.</summary>
    public int rate { get; private set; } = 1;

    public RuneChestAvatarCellNode? currentCellNode =>
        lineUp.current >= 0 && lineUp.current < cellNodes.Count ? cellNodes[lineUp.current] : null;

    public int needSelectCount => lineUp.needSelectCount;

    private static EducationNode main => EducationNode.Instance!;
    private static EducationData data => main.mainData;
    private static RuneChestConfig chestConfig => data.runeConfigRoot.chestConfig;

    public RuneChestWindowStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0;
            switch (value)
            {
                case RuneChestWindowStatus.Enter:
                    enter();
                    break;
                case RuneChestWindowStatus.EnterOver1:
                    enterOver1();
                    break;
                case RuneChestWindowStatus.EnterOver2:
                    enterOver2();
                    break;
                case RuneChestWindowStatus.Prepare:
                    viewNode.confirmBtn.Touchable = true;
                    sa?.Play("hold2", true);
                    break;
                case RuneChestWindowStatus.StayPrepare:
                    startAvatarSelectedAni(RuneChestLineUp.JumpDelays.Length);
                    break;
                case RuneChestWindowStatus.Stay:
                    startAvatarAttackAni();
                    break;
                case RuneChestWindowStatus.Over1:
                    strike();
                    break;
                case RuneChestWindowStatus.Over2:
                    doubleRewards();
                    break;
                case RuneChestWindowStatus.Finish:
                    finish();
                    break;
            }
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.OnClick.Add(onClickAction);
        viewNode.confirmBtn.OnClick.Add(openBtnEvent);
        viewNode.exitButton.OnClick.Add(onClickCloseAction);
        viewNode.list.ItemRenderer = itemRenderer;
        for (int i = 1; i <= RuneChestLineUp.CellCount; i++)
        {
            if (
                viewNode.avatarGroupNode.GetChild("runeChestAvatar" + i)
                is RuneChestAvatarCellNode cell
            )
            {
                cellNodes.Add(cell);
                cell.index = i;
            }
        }
        viewNode.coinResource.reload(main, Resource.Key11);
        viewNode.gemResource.reload(main, Resource.Gem);
        viewNode.enterAni.SetHook("playSa", () => status = RuneChestWindowStatus.EnterOver2);
        UITimers.AddUpdate(_update);
        Global.OnQuitting += settleUnfinishedGame;
        sa = SkeletonGraph.host(viewNode.animeGraph, ChestEffect, 1f);
        if (sa != null)
            sa.UseUnscaledTime = true;
        status = RuneChestWindowStatus.Enter;
    }

    public override void Dispose()
    {
        settleUnfinishedGame();
        Global.OnQuitting -= settleUnfinishedGame;
        UITimers.Remove(_update);
        Tweens.Kill(viewNode);
        Tweens.Kill(this);
        // A striker still on its run would reach the chest after the window and its package are gone.
        foreach (RuneChestAvatarCellNode cell in cellNodes)
        {
            Tweens.Kill(cell.avatarLoader);
            Tweens.Kill(cell.avatarBg);
        }
        clearRewardRow();
        if (viewNode != null)
            SkeletonGraph.release(viewNode.animeGraph);
        _uiSource.RemovePackage();
        base.Dispose();
    }

    private void enter()
    {
        viewNode.animeGraph.Visible = false;
        sa?.SetToSetupPose();
        viewNode.backAni.Play();
        viewNode.avatarGroupNode.backAni.Play();
        viewNode.animeGraph.SetScale(ClosedChestScale, ClosedChestScale);
        sa?.Play("hold1", true);
        viewNode.confirmBtn.Touchable = false;
        reloadDrawButtons();
        reloadCounters();
        clearRewardRow();
    }

    // The top bar's counters follow flying rewards on their own, not a payment made here.
    private void reloadCounters()
    {
        viewNode.coinResource.reloadCount();
        viewNode.gemResource.reloadCount();
    }

    private void enterOver1()
    {
        viewNode.enterAni.Play();
        viewNode.avatarGroupNode.enterAni.Play();
        reloadChest();
        viewNode.list.NumItems = RuneChestLineUp.CellCount;
    }

    private void enterOver2()
    {
        viewNode.animeGraph.Visible = true;
        viewNode.animeGraph.SetScale(OpenChestScale, OpenChestScale);
        delay = sa?.Play("open", false) ?? 0f;
    }

    // The multiple draw pays in keys while five are held, the single draw while one is; gems otherwise.
    private void reloadDrawButtons()
    {
        RuneChestCostConfig? keys = chestConfig.Cost.GetValueOrDefault(KeyPriceId);
        RuneChestCostConfig? gems = chestConfig.Cost.GetValueOrDefault(GemPriceId);
        double held =
            keys != null && Resource.Ids.TryGetValue(keys.ResourceType, out int keyId)
                ? data.resourceShowCount(keyId)
                : 0;
        RuneChestCostConfig? multiple = keys != null && held >= MultipleDraw ? keys : gems;
        RuneChestCostConfig? single = keys != null && held > 0 ? keys : gems;
        if (multiple != null)
            viewNode.drawMultipleBtn.reload(main, multiple, MultipleDraw, clickBtn, true);
        if (single != null)
            viewNode.drawBtn.reload(main, single, 1, clickBtn, false);
    }

    /// <summary>
    /// A draw button's press: pays for <paramref name="count"/> draws and starts the game. Only a window waiting for
    /// a draw takes it, so a second press while the game sets up neither pays again nor wipes the winnings.
    /// </summary>
    public void clickBtn(RuneChestCostConfig price, int count)
    {
        // A draw of no games (a rate of 0 in the table) would pay nothing and still count as a chest game.
        if (_status != RuneChestWindowStatus.Enter || count < 1)
            return;
        if (!Resource.Ids.TryGetValue(price.ResourceType, out int id))
            return;
        double cost = price.Count * count;
        if (data.resourceShowCount(id) < cost)
        {
            main.ResourceNotEnough(id);
            return;
        }
        data.costResource(id, cost, null, true);
        reloadCounters();
        rate = count;
        data.statRuneChest(null, count);
        status = RuneChestWindowStatus.EnterOver1;
    }

    /// <summary>Seats friends in random order, then the wanderers, draws the strike count and lays out the prizes.</summary>
    private void reloadChest()
    {
        var friends = new List<PlayerModel>();
        if (data.friendData?.model?.List is { } list)
            friends.AddRange(list);
        int drawn = data.getRuneChestCount(rate);
        lineUp.reload(friends, data.runeConfigRoot.Npc.Values, drawn);
        for (int i = 0; i < cellNodes.Count; i++)
        {
            RuneChestAvatarCellNode cell = cellNodes[i];
            RuneChestAvatarObject? avatar =
                i < lineUp.friendNodes.Count ? lineUp.friendNodes[i] : null;
            cell.reload(main, avatar, viewNode, i == lineUp.lockedCell);
            cell.selected.SelectedPage = "NO";
            cell.flag.Visible = false;
        }
        game = new RuneChestGame(chestConfig, rate);
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is RuneChestHpCellNode cell)
            cell.reload(index < RuneChestLineUp.CellCount - lineUp.strikeNumber, index);
    }

    /// <summary>The confirm button sends the next striker, and only while the chest waits for one.</summary>
    public void openBtnEvent()
    {
        if (_status != RuneChestWindowStatus.Prepare)
            return;
        viewNode.confirmBtn.Touchable = false;
        Tweens
            .Delay(Frame, () =>
            {
                if (_status == RuneChestWindowStatus.Prepare)
                    status = RuneChestWindowStatus.StayPrepare;
            })
            .SetUnscaled()
            .SetTarget(this);
    }

    /// <summary>
    /// The back key does what the exit button does: a game already paid for is never thrown away halfway, with its
    /// strikers still running into a window that is gone.
    /// </summary>
    public override void CloseWindowDoEvent(Action? removedFromStageEvent)
    {
        if (_status == RuneChestWindowStatus.Enter)
            base.CloseWindowDoEvent(removedFromStageEvent);
        else
            onClickCloseAction();
    }

    /// <summary>The exit button: closes while no game runs, and offers to settle a game between strikes.</summary>
    public void onClickCloseAction()
    {
        switch (_status)
        {
            case RuneChestWindowStatus.Enter:
                CloseBtnEvent();
                break;
            case RuneChestWindowStatus.Prepare:
                PopupManager.Instance.showWindow(
                    new SimpleAlertWindow(
                        LocalizedUtils.StringForKey(ExitTitle),
                        LocalizedUtils.StringForKey(ExitText),
                        () =>
                        {
                            if (_status == RuneChestWindowStatus.Prepare)
                                status = RuneChestWindowStatus.Finish;
                        },
                        null
                    )
                );
                break;
        }
    }

    private void finish()
    {
        if (settle(data) is not { } result)
        {
            status = RuneChestWindowStatus.Enter;
            return;
        }
        RuneChestAvatarCellNode? cell = currentCellNode;
        if (cell != null)
            cell.flag.Visible = false;
        PopupManager.Instance.showWindow(
            new RuneRewardWindow(
                result.reward,
                cell,
                () => status = RuneChestWindowStatus.Enter,
                null,
                false
            )
        );
    }

    /// <summary>Counts the game and grants its winnings times the multiplier; none when nothing was won.</summary>
    private RewardResultDataRoot? settle(EducationData state)
    {
        state.addRuneCount(rate, null);
        SimpleRewardListConfig won = game?.finalRewards() ?? new SimpleRewardListConfig();
        return won.count == 0
            ? null
            : state.addSimpleRewardList(won, RewardChannel.ChannelRuneChest);
    }

    /// <summary>
    /// A game paid for and torn down with the window (the game restarting after a long absence, or quitting) keeps
    /// what it had won, as the exit button would have settled it, only without the result window.
    /// </summary>
    private void settleUnfinishedGame()
    {
        if (
            _status
            is RuneChestWindowStatus.None
                or RuneChestWindowStatus.Enter
                or RuneChestWindowStatus.Finish
        )
            return;
        _status = RuneChestWindowStatus.Finish;
        if (EducationNode.Instance?.mainData is { } state)
            settle(state);
    }

    private void clearRewardRow()
    {
        foreach (RuneChestRewardAnimObject obj in rewardObjs)
            obj.stop();
        rewardObjs.Clear();
    }

    private void update(object? _)
    {
        float dt = unscaledDeltaTime();
        for (int i = 0; i < rewardObjs.Count; i++)
            rewardObjs[i].update(dt);
        switch (_status)
        {
            case RuneChestWindowStatus.EnterOver2:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = RuneChestWindowStatus.Prepare;
                break;
            case RuneChestWindowStatus.Over1:
                if (allRewardsOver())
                    status = hasDouble
                        ? RuneChestWindowStatus.Over2
                        : RuneChestWindowStatus.Prepare;
                break;
            case RuneChestWindowStatus.Over2:
                if (allRewardsOver())
                    status = RuneChestWindowStatus.Prepare;
                break;
        }
    }

    private bool allRewardsOver()
    {
        for (int i = 0; i < rewardObjs.Count; i++)
        {
            if (rewardObjs[i].status != RuneChestRewardAnimObjectStatus.Over)
                return false;
        }
        return true;
    }
}
