/*
 * Plays the result of a store chest as a small state machine and then shows the rewards as a list.
 * Assigning status restarts the clock and runs that step's method; the per-frame update moves
 * Prepare on to Stay and StayOver on to Over once _delay has passed. Update does not time Stay, so
 * that step lasts until status is assigned again. reloadView starts the sequence, both for the
 * first result and for a chest opened again, and it needs the viewNode that OnInit sets. Dispose
 * takes back the frame update, the tweens, the click handler and the package.
 */
using System;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>The steps of a store chest's result window.</summary>
public enum EquipmentRewardWindowStatus
{
    None = 0,
    Prepare = 1,
    Stay = 2,
    StayOver = 3,
    Over = 4,
}

/// <summary>
/// What a store chest gave: the chest opens, each reward is revealed in turn (rare ones with a flare), a skip jumps
/// to the next rare one, and the final list scrolls through when it is long.
/// </summary>
public sealed partial class EquipmentRewardWindow : BattleWindow<EquipmentRewardMainNode>
{
    public const string ChestAnimation = "eft_ui_5";
    public const string FlareAnimation = "eft_ui_15";
    public const string StartEvent = "event.ui.start";

    /// <summary>How long the final list waits before it starts scrolling.</summary>
    public const float aniDelay = 1.3333334f;

    private const int GemPriceId = 2;
    private const int KeyPriceId = 3;
    private const int TenDraws = 10;

    /// <summary>
    /// Seconds between the starts of two neighbouring cells. Each pop lasts two such steps, so a
    /// cell begins to grow when the one before it is halfway.
    /// </summary>
    private const float PopStep = 1f / 15f;
    private const float PopSeconds = 2f / 15f;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => Zenthra.Engine.EngineRuntime.Current.Clock.UnscaledDeltaTime;

    private readonly BaseUISource _uiSource = new(
        EquipmentAutoMergeRewardWindow.Package,
        "ButtonUI"
    );
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that OnInit added to the timers.
    /// </summary>
    private readonly Action<object?> _update;
    private EquipmentRewardWindowStatus _status;
    /// <summary>
    /// Seconds spent in the current status. The status setter puts it back to 0, also when Stay is
    /// entered again.
    /// </summary>
    private float _currentDelay;
    /// <summary>
    /// Length in seconds of the timed steps: what playing the opening animation returned in
    /// Prepare, and the reward count times PopStep in StayOver.
    /// </summary>
    private float _delay;
    /// <summary>
    /// Index into rewardActualNoMerge of the reward that stay() draws. stay() only reads it, so it
    /// has to be moved on before Stay is entered again.
    /// </summary>
    private int _rewardIndex;
    private bool _onlySuper;

    /// <summary>The chest art and animations follow the store item: items above 3 use the third chest.</summary>
    public EquipmentRewardWindow(
        RewardResultData resultData,
        int storeItemId,
        bool hasExtraBtn,
        Action? callback
    )
    {
        this.resultData = resultData;
        this.storeItemId = storeItemId;
        this.hasExtraBtn = hasExtraBtn;
        this.callback = callback;
        _update = update;
        RewardUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = EquipmentAutoMergeRewardWindow.Package;
        ResourceName = "EquipmentRewardMainNode";
    }

    /// <summary>A chest bought from the store: its prices let the window open it again.</summary>
    public EquipmentRewardWindow(
        RewardResultData resultData,
        StoreItemData itemData,
        Action? callback
    )
        : this(resultData, itemData.id, itemData.config.hasExtraBtn, callback) =>
        this.itemData = itemData;

    public EquipmentRewardNode viewNode { get; private set; } = null!;
    public StoreItemData? itemData { get; }
    public RewardResultData resultData { get; private set; }
    public SimpleRewardListConfig rewardActualNoMerge { get; private set; } = new();
    public int storeItemId { get; }
    public bool hasExtraBtn { get; }
    public Action? callback { get; }
    public SkeletonRenderer? sa { get; private set; }
    public int rewardIndex => _rewardIndex;

    /// <summary>
    /// Picks the animation set by capping the id: item 2 plays "box2-1" and "box2-2", while item 5
    /// plays "box3-1" and "box3-2".
    /// </summary>
    private int chest => Math.Min(storeItemId, 3);
    private int n => rewardActualNoMerge.count;

    public EquipmentRewardWindowStatus status
    {
        get => _status;
        set
        {
            // The reveal steps through the rewards by entering Stay again for each.
            if (_status == value && value != EquipmentRewardWindowStatus.Stay)
                return;
            // Stored before the step's method runs, with the clock at zero, so the step starts
            // from a clean state and sets its own _delay.
            _status = value;
            _currentDelay = 0;
            switch (value)
            {
                case EquipmentRewardWindowStatus.Prepare:
                    prepare();
                    break;
                case EquipmentRewardWindowStatus.Stay:
                    stay();
                    break;
                case EquipmentRewardWindowStatus.StayOver:
                    stayOver();
                    break;
                case EquipmentRewardWindowStatus.Over:
                    over();
                    break;
            }
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = renderReward;
        viewNode.continueButton.OnClick.Add(onClickContinueButton);
        viewNode.skipButton.OnClick.Add(onClickSkipButton);
        // Hidden until OnShown, so the reveal cannot be skipped before the window is up.
        viewNode.skipButton.Visible = false;
        // Runs before the frame update is added, so the first tick already finds a status and its
        // _delay.
        reloadView(resultData);
        UITimers.AddUpdate(_update);
    }

    protected override void OnShown()
    {
        base.OnShown();
        viewNode.skipButton.Visible = true;
    }

    public override void CloseBtnEvent()
    {
        // The first call turns Touchable off and later ones stop here, so a double tap cannot run
        // the callback or the closing steps twice.
        if (!Touchable)
            return;
        Touchable = false;
        SkeletonGraph.release(viewNode.graph);
        sa = null;
        checkResourceAni(viewNode.rewardList, false, null, null);
        callback?.Invoke();
        EducationNode.Instance?.mainData.showHeroPropertyChange();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        viewNode.OnClick.Remove(onClickEvent);
        UITimers.Remove(_update);
        // Reaches the pop tweens of stayOver because each of them is given this window as its
        // target; without it they would go on scaling nodes of a disposed view.
        Tweens.Kill(this);
        _uiSource.RemovePackage();
        base.Dispose();
    }

    /// <summary>Shows a result from its start; also the chest opened again from this window.</summary>
    public void reloadView(RewardResultData result)
    {
        resultData = result;
        rewardActualNoMerge = result.rewardActualNoMerge;
        // The extra button's page needs both the flag and at least two rewards; a single reward
        // has the plain layout whatever the flag says.
        viewNode.hasExtraBtn.SelectedIndex = hasExtraBtn && n > 1 ? 1 : 0;
        _rewardIndex = 0;
        _onlySuper = false;
        // Two or more rewards fill the list now, so its cells exist when stayOver pops them. One
        // reward, or an empty result, goes to the single node instead.
        if (n >= 2)
        {
            viewNode.type.SelectedPage = "listOne";
            viewNode.rewardList.NumItems = 0;
            viewNode.rewardList.NumItems = n;
        }
        else
        {
            viewNode.type.SelectedPage = "one";
            viewNode.node.reloadRewardOne(EducationNode.Instance, rewardActualNoMerge);
            viewNode.node.hideName.SelectedIndex = 0;
        }
        viewNode.rewardTitle.Visible = n > 1;
        viewNode.skipGroup.Visible = true;
        reloadReopenButtons();
        // The skeleton is hosted already when the chest is opened again, which also keeps
        // chestEvent from being added twice. After the final list the graph is hidden, so the
        // opening plays again from Prepare; while it is still visible the reveal goes straight to
        // Stay.
        if (sa != null)
        {
            status = viewNode.graph.Visible
                ? EquipmentRewardWindowStatus.Stay
                : EquipmentRewardWindowStatus.Prepare;
            return;
        }
        sa = SkeletonGraph.host(viewNode.graph, ChestAnimation, 1f);
        if (sa?.State != null)
        {
            // Matches update and the pop tweens, which also run on unscaled time; otherwise a
            // changed time scale would pull the chest and the step timing apart.
            sa.UseUnscaledTime = true;
            sa.State.Event += chestEvent;
        }
        viewNode.graph.Visible = false;
        status = EquipmentRewardWindowStatus.Prepare;
    }

    // Keys of the chest open as many as are held; without keys, one for gems. The second button always opens ten
    // for gems. Without the store item there is nothing to pay with, and both stay away.
    private void reloadReopenButtons()
    {
        EducationNode? node = EducationNode.Instance;
        StoreItemCostData? gems = itemData?.getCost(GemPriceId);
        // The gem price is required even when keys are held, because the second button always uses
        // it and the first falls back to it.
        bool wired = node != null && itemData != null && gems != null;
        viewNode.btn.Visible = wired;
        viewNode.btn2.Visible = wired;
        if (!wired)
            return;
        StoreItemCostData? keys = itemData!.getCost(KeyPriceId);
        // A store item without a key price counts as holding no keys. With 7 keys the first button
        // opens 7; with 0 it opens 1 for gems.
        int owned = keys == null ? 0 : (int)node!.mainData.resourceShowCount(keys.resourceType);
        if (owned > 0)
            viewNode.btn.reload(node!, itemData, keys, this, owned);
        else
            viewNode.btn.reload(node!, itemData, gems, this, 1);
        viewNode.btn2.reload(node!, itemData, gems, this, TenDraws);
    }

    private void renderReward(int index, UIObject item) =>
        ((RewardItemNode1)item).reload(EducationNode.Instance, rewardActualNoMerge[index]);

    private void hideButtons()
    {
        // Scaling to zero hides the two buttons without touching Visible, which
        // reloadReopenButtons uses to say whether they are offered at all.
        viewNode.btn.SetScale(0f, 0f);
        viewNode.btn2.SetScale(0f, 0f);
        viewNode.continueButton.Visible = false;
    }

    private void prepare()
    {
        viewNode.graph.Visible = true;
        hideButtons();
        viewNode.node.SetScale(0f, 0f);
        // Without a skeleton the delay is 0, so the next update moves on to Stay instead of
        // waiting for an animation that cannot play.
        _delay = sa?.Play("box" + chest + "-1", false) ?? 0f;
    }

    private void stay()
    {
        hideButtons();
        viewNode.node.SetScale(0f, 0f);
        sa?.Play("box" + chest + "-2", false);
        // An index past the last reward leaves the node's content as it was instead of reading
        // outside the list.
        if (_rewardIndex < n)
            viewNode.node.reloadReward(EducationNode.Instance, rewardActualNoMerge[_rewardIndex]);
        viewNode.node.hideName.SelectedIndex = 0;
    }

    private void stayOver()
    {
        viewNode.type.SelectedPage = "list";
        viewNode.graph.Visible = false;
        hideButtons();
        // Counts the cells visited, so the delays run 0, 1/15, 2/15 of a second and the list fills
        // in order.
        int k = 0;
        forEachCellNode(node =>
        {
            node.SetScale(0f, 0f);
            Tweens
                .To(() => node.ScaleX, v => node.SetScale(v, v), 1f, PopSeconds)
                .SetDelay(k++ * PopStep)
                .SetUnscaled()
                .SetTarget(this);
        });
        // Sets how long StayOver lasts: 10 rewards give about 0.67 s and 30 give 2 s. The list
        // scrolls only when this exceeds aniDelay, which takes at least 21 rewards.
        _delay = n * PopStep;
        // From the next frame: the tap that brought the list must not also end it.
        UITimers.CallLater(_ =>
        {
            // Removing first keeps the handler from being registered twice when StayOver is
            // entered again, and the status check drops it if the step has already ended.
            viewNode.OnClick.Remove(onClickEvent);
            if (_status == EquipmentRewardWindowStatus.StayOver)
                viewNode.OnClick.Add(onClickEvent);
        });
    }

    private void over()
    {
        // Over can be reached by the timer as well as by other assignments, so the click handler
        // is taken off here rather than by the caller.
        viewNode.OnClick.Remove(onClickEvent);
        if (viewNode.type.SelectedPage == "list")
            viewNode.listAni.Play();
        else if (viewNode.type.SelectedPage == "one")
        {
            viewNode.graph.Visible = false;
            viewNode.oneAni2.Play();
        }
    }

    private void update(object? _)
    {
        float dt = unscaledDeltaTime();
        switch (_status)
        {
            case EquipmentRewardWindowStatus.Prepare:
                _currentDelay += dt;
                if (_currentDelay >= _delay)
                    status = EquipmentRewardWindowStatus.Stay;
                break;
            case EquipmentRewardWindowStatus.StayOver:
                _currentDelay += dt;
                // Turns the time after the wait into a share from 0 to 1. With 30 rewards _delay
                // is 2 s, so at 1.67 s the share is 0.5. The second condition also keeps the
                // divisor above zero.
                if (_currentDelay >= aniDelay && _delay > aniDelay)
                    scrollList(Math.Min((_currentDelay - aniDelay) / (_delay - aniDelay), 1f));
                // Checked after the scroll, so even a long frame that passes _delay first puts the
                // list at its end and only then enters Over.
                if (_currentDelay >= _delay)
                    status = EquipmentRewardWindowStatus.Over;
                break;
        }
    }

    private void scrollList(float share)
    {
        if (viewNode.rewardList.ScrollPane is not { } pane)
            return;
        // The distance is what does not fit in the view: content of 900 in a view of 600 at share
        // 0.5 gives position 150.
        pane.SetPosY((pane.ContentHeight - pane.ViewHeight) * share, false);
    }

    private void forEachCellNode(Action<UIObject> act)
    {
        // Works on the node inside each cell, so the pop leaves the scale of the cell itself
        // alone. Children of another type are passed over.
        for (int i = 0; i < viewNode.rewardList.NumChildren; i++)
            if (viewNode.rewardList.GetChildAt(i) is RewardItemNode1 cell)
                act(cell.node);
    }
}
