/*
 * Runs the inn's draw from the button press to the claimed prize. A press locks the window with
 * startDrawing and asks for a free claim or a purchase; the result comes back through
 * onClaimInnReward. From there control goes through hop, land, showRewardWindow and finishDraw,
 * chained by unscaled delays and callbacks. The _isDrawing flag is shared by all of this: while it
 * is set, the grid is not rebuilt, the button does nothing and the window does not close. Each way
 * out of a draw must therefore reach endDrawing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.ButtonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.InnUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Inn.UI;

/// <summary>
/// The inn's draw: this period's prizes as a grid, one button for the current step (free or for its price) and
/// the time left. A draw hops a highlight over the prizes not taken yet and lands on the one drawn.
/// </summary>
public sealed class InnWindow : PopupWindow<InnMainNode>, IRedDotNode
{
    public const string Package = "InnUI";
    public const string UnClaimedPage = "unClaimed";
    public const string SelectedPage = "selected";
    public const string ClaimedPage = "claimed";
    public const float ConfirmDelay = 0.4f;
    public const float RewardDelay = 0.9f;

    /// <summary>
    /// Waits in thirtieths of a second, one per hop. They grow so that the highlight slows down:
    /// the first hop holds about 0.13 s, the last about 0.53 s, and all seven take 54 / 30 = 1.8 s.
    /// </summary>
    private static readonly int[] JumpAniDelays = [4, 5, 6, 7, 7, 9, 16];

    private readonly BaseUISource _uiSource = new(Package);
    /// <summary>
    /// Kept sorted by id. A reward's position here is also its cell's index in the grid, which land
    /// relies on.
    /// </summary>
    private readonly List<InnRewardConfig> _innRewardConfigList = new();
    private readonly HashSet<int> _claimedInnRewardIds = new();
    /// <summary>
    /// Filled by cellRenderer while the grid is built; hop picks its cells from here.
    /// </summary>
    private readonly List<InnCellNode> _unClaimedCellNodes = new();
    private int _takenInnRewardId;
    private InnCellNode? _curSelectedNode;
    private RewardResultDataRoot? _rewardResult;
    private bool _isDrawing;
    /// <summary>
    /// Hops still to make, counting down from the length of JumpAniDelays to 0.
    /// </summary>
    private int _selectJumpTimes;

    public InnWindow(bool battleFailPurchase)
    {
        this.battleFailPurchase = battleFailPurchase;
        InnUIBinder.BindAll();
        RewardUIBinder.BindAll();
        ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "InnMainNode";
    }

    public bool battleFailPurchase { get; }
    public InnViewNode viewNode { get; private set; } = null!;
    public RedDotObject? redDotObject { get; private set; }
    public bool isDrawing => _isDrawing;
    public IReadOnlyList<InnCellNode> unClaimedCellNodes => _unClaimedCellNodes;
    public InnCellNode? curSelectedNode => _curSelectedNode;

    /// <summary>
    /// These three are looked up afresh on each use and may be null, so callers test them instead
    /// of keeping a copy.
    /// </summary>
    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;
    private static InnDataRoot? root => data?.innDataRoot;

    private ConfirmButton mainBtn => viewNode.mainBtn;

    protected override void OnInit()
    {
        base.OnInit();
        if (data is { } game)
            game.battleFailPurchase = battleFailPurchase;
        viewNode = mainNode!.adapterNode.mainNode;
        mainBtn.OnClick.Add(onClickMainBtn);
        viewNode.rewardList.ItemRenderer = cellRenderer;
        if (data is { } d)
        {
            d.claimInnRewardEvent += onClaimInnReward;
            d.paidInnFailEvent += endDrawing;
        }
        if (root is { } r)
        {
            if (r.openData is { } open)
                open.updateEvent += refreshTime;
            r.resetAction += onReset;
            r.closeAction += onClose;
        }
        // The price on the button comes from the purchase service, so it is written again once the
        // service reports ready.
        PurchaseService.Instance.readyEvent += reloadBtn;
        redDotObject = node?.redDotUtils.registerNode(RedDotKey.Inn + RedDotKey.ExtractBtn, this);
        // The prize list is filled only here and in onReset; reloadView reuses it and refreshes
        // just the claimed state.
        if (root?.currData is { } period)
            _innRewardConfigList.AddRange(period.config.reward.Values.OrderBy(r => r.id));
        reloadView();
        if (root?.openData is { } o)
            refreshTime(o);
    }

    public void reloadView()
    {
        // A rebuild in the middle of a draw would replace the cells that the highlight is moving
        // over. The draw calls this again when it ends.
        if (_isDrawing)
            return;
        _claimedInnRewardIds.Clear();
        if (root?.currData is { } period)
            foreach (InnExtractData step in period.extractList)
                if (step.claimed)
                    _claimedInnRewardIds.Add(step.rewardId);
        // Must be emptied before the grid is rendered, since cellRenderer appends to it and would
        // otherwise leave old cells in it.
        _unClaimedCellNodes.Clear();
        // Going through zero empties the grid first, so the cells are set up anew even when the
        // count has not changed.
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = _innRewardConfigList.Count;
        reloadBtn();
    }

    private void cellRenderer(int index, UIObject item)
    {
        var cell = (InnCellNode)item;
        InnRewardConfig reward = _innRewardConfigList[index];
        bool claimed = _claimedInnRewardIds.Contains(reward.id);
        cell.reload(node, reward.reward, claimed);
        if (!claimed)
            _unClaimedCellNodes.Add(cell);
    }

    /// <summary>
    /// No period, a reached limit and no current step all show the same finished page. Otherwise
    /// the step's type picks the icon and title; a type that is neither of the two leaves both
    /// unchanged.
    /// </summary>
    public void reloadBtn()
    {
        if (
            root?.currData is not { } period
            || period.reachExtractLimit
            || period.currExtractData is null
        )
        {
            viewNode.isAllClaimed.SelectedIndex = 1;
            viewNode.allClaimedLabel.Text = LocalizedUtils.StringForKey("已抽取完毕");
            return;
        }
        viewNode.isAllClaimed.SelectedIndex = 0;
        InnExtractConfig step = period.currExtractData.config;
        if (step.type == InnExtractConfig.TypeReward)
        {
            mainBtn.iconType.SelectedIndex = 2;
            mainBtn.Title = LocalizedUtils.StringForKey("免费抽取");
        }
        else if (step.type == InnExtractConfig.TypeRate)
        {
            mainBtn.iconType.SelectedIndex = 0;
            mainBtn.Title =
                "[size=100]"
                + priceOf(step.shopProductId)
                + "[/size]\n[size=60]"
                + LocalizedUtils.StringForKey("抽取一次")
                + "[/size]";
        }
    }

    /// <summary>
    /// The service's price wins over the one in the product table. A product that is not in the
    /// table gives an empty string.
    /// </summary>
    private static string priceOf(int productId)
    {
        if (data?.shopProductConfigRoot?.getConfig(productId) is not { } product)
            return "";
        return PurchaseService.Instance.priceOf(product.productIdentifier)
            ?? product.localizedPriceString;
    }

    /// <summary>
    /// Locks the window before asking for anything, so a second tap finds _isDrawing set. A refused
    /// free claim or an unknown product unlocks it right here; a failed purchase does so through
    /// paidInnFailEvent, and a successful draw through finishDraw.
    /// </summary>
    private void onClickMainBtn()
    {
        if (!mainBtn.Touchable || _isDrawing || data is not { } game)
            return;
        if (root?.currData is not { currExtractData: { } step } period)
            return;
        // A step whose draw found nothing is never sold nor taken.
        if (period.currRewardConfig == null)
            return;
        startDrawing();
        if (step.config.type == InnExtractConfig.TypeReward)
        {
            if (!game.claimInnReward(false))
                endDrawing();
        }
        else if (game.shopProductConfigRoot?.getConfig(step.config.shopProductId) is { } product)
            game.startIAPPurchase(product, null);
        else
            endDrawing();
    }

    internal void startDrawing()
    {
        mainBtn.Grayed = true;
        mainBtn.Touchable = false;
        mainBtn.Title = LocalizedUtils.StringForKey("抽奖中...");
        _isDrawing = true;
    }

    /// <summary>
    /// The flag has to drop before reloadView is called, which returns early while it is set. The
    /// call to reloadBtn replaces the drawing title with that of the current step.
    /// </summary>
    public void endDrawing()
    {
        mainBtn.Grayed = false;
        mainBtn.Touchable = true;
        _isDrawing = false;
        reloadBtn();
    }

    /// <summary>A step was taken: hop over the prizes left and land on the one drawn.</summary>
    public void onClaimInnReward(int rewardId, RewardResultDataRoot result)
    {
        // A purchase may be granted while the window waits: its draw holds the button and the close as a
        // pressed one does, so a second draw cannot start a second run of hops over this one.
        if (!_isDrawing)
            startDrawing();
        _takenInnRewardId = rewardId;
        _rewardResult = result;
        // The hops need at least two cells to move between; with a single prize left the highlight
        // goes straight to landing.
        if (_unClaimedCellNodes.Count >= 2)
        {
            _selectJumpTimes = JumpAniDelays.Length;
            hop();
        }
        else if (_unClaimedCellNodes.Count == 1)
            land();
        else
        {
            // No cell left to land on: the prize is granted, so the window goes back to waiting.
            endDrawing();
            reloadView();
        }
    }

    /// <summary>
    /// Lights one cell, waits, then calls itself with one hop fewer. With 7 left it uses delay
    /// index 0, with 1 left index 6, and at 0 it lands. The previous cell is put back first, so one
    /// highlight shows at a time.
    /// </summary>
    private void hop()
    {
        _curSelectedNode?.setStatus(UnClaimedPage);
        if (_selectJumpTimes == 0)
        {
            land();
            return;
        }
        InnCellNode next;
        // Picks again while the choice is the cell already lit, so that each hop visibly moves.
        // The count test keeps a lone cell from looping forever.
        do next = _unClaimedCellNodes[IC.GetRandom(0, _unClaimedCellNodes.Count - 1)];
        while (next == _curSelectedNode && _unClaimedCellNodes.Count > 1);
        _curSelectedNode = next;
        next.setStatus(SelectedPage);
        float wait = JumpAniDelays[JumpAniDelays.Length - _selectJumpTimes] / 30f;
        Tweens
            .Delay(wait, () =>
            {
                _selectJumpTimes--;
                hop();
            })
            .SetUnscaled()
            .SetTarget(this);
    }

    private void land()
    {
        // Takes reward ids to run from 1 without gaps, in the grid's order: id 3 is child 2. An id
        // that leads to no cell ends the draw without the highlight or the reward window.
        int index = _takenInnRewardId - 1;
        if (
            index < 0
            || index >= viewNode.rewardList.NumChildren
            || viewNode.rewardList.GetChildAt(index) is not InnCellNode cell
        )
        {
            endDrawing();
            reloadView();
            return;
        }
        _curSelectedNode = cell;
        cell.setStatus(SelectedPage);
        // Both delays count from the landing, so the effect starts at 0.4 s and the reward window
        // opens at 0.9 s, half a second later.
        Tweens.Delay(ConfirmDelay, cell.playConfirmAni).SetUnscaled().SetTarget(this);
        Tweens.Delay(RewardDelay, showRewardWindow).SetUnscaled().SetTarget(this);
    }

    /// <summary>
    /// The rest of the draw waits for the reward window's callback. That may come after this window
    /// has been disposed, in which case the claim animation is skipped and finishDraw only clears
    /// its references.
    /// </summary>
    private void showRewardWindow()
    {
        if (_rewardResult == null)
        {
            finishDraw();
            return;
        }
        PopupManager.Instance.showWindow(
            new RewardWindow(
                _rewardResult.reward,
                () =>
                {
                    if (_curSelectedNode is { } cell && !IsDisposed)
                        cell.playClaimAni(finishDraw);
                    else
                        finishDraw();
                },
                null,
                true
            )
        );
    }

    /// <summary>
    /// Order matters: endDrawing clears the flag, and only then can reloadView rebuild the grid
    /// with the new prize marked as claimed.
    /// </summary>
    private void finishDraw()
    {
        _curSelectedNode = null;
        _rewardResult = null;
        if (IsDisposed)
            return;
        endDrawing();
        reloadView();
    }

    private void refreshTime(OpenData open)
    {
        // When the inn closes during a draw the window stays, so that the prize can still be
        // shown; the next update after the draw closes it.
        if (!open.isOpen && !_isDrawing)
        {
            CloseBtnEvent();
            return;
        }
        viewNode.timeCountDownLabel.Text = LocalizedUtils.Format(
            "剩余{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime)
        );
    }

    private void onReset(InnData curr, InnData? prev)
    {
        // The list is replaced even during a draw, while reloadView holds off; the grid catches up
        // when the draw finishes.
        _innRewardConfigList.Clear();
        _innRewardConfigList.AddRange(curr.config.reward.Values.OrderBy(r => r.id));
        reloadView();
    }

    private void onClose(InnData period) => CloseBtnEvent();

    public void updateRedDot(RedDotObject o) =>
        mainBtn.redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    /// <summary>
    /// Also covers the closes that refreshTime and onClose ask for, so neither can cut a draw
    /// short.
    /// </summary>
    public override void CloseBtnEvent()
    {
        if (_isDrawing)
            return;
        base.CloseBtnEvent();
    }

    /// <summary>
    /// Undoes the subscriptions made in OnInit and resets the game's battleFailPurchase flag.
    /// Killing the tweens stops a pending hop, landing or reward window from running on a disposed
    /// window.
    /// </summary>
    public override void Dispose()
    {
        if (data is { } game)
        {
            game.battleFailPurchase = false;
            game.claimInnRewardEvent -= onClaimInnReward;
            game.paidInnFailEvent -= endDrawing;
        }
        if (root is { } r)
        {
            if (r.openData is { } open)
                open.updateEvent -= refreshTime;
            r.resetAction -= onReset;
            r.closeAction -= onClose;
        }
        PurchaseService.Instance.readyEvent -= reloadBtn;
        node?.redDotUtils.unregisterNode(RedDotKey.Inn + RedDotKey.ExtractBtn, this);
        Tweens.Kill(this);
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
