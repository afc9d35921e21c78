/*
 * Shows the auto-mode buff's name and time left while the buff applies. The reload method takes
 * the buff from the node's data, then listens to its open window and its unlock; both lead to
 * reloadVisible, which sets the name and visibility and raises visibleChangeEvent. All of it is
 * undone in onDestroyAction, which reload also calls first, so the button can be bound again.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.LimitedBuff;
using Zenthra.Systems.LimitedBuff.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>While the auto-battle boost is on, the right column shows its name and time left; a tap explains it.</summary>
public partial class LimitedBuffSideBtn : ISideBtn, IRedDotNode
{
    public const string RedPointPage = "redPoint";

    public EducationNode? educationNode { get; private set; }
    /// <summary>
    /// Kept from reload to onDestroyAction, so that the unlock handler is removed through the same
    /// buff it was added through.
    /// </summary>
    public LimitedBuffData? buffData { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    // The boost has no dot of its own.
    public RedDotObject? redDotObject => null;

    public bool isRedPoint => redPointStatus.SelectedPage == RedPointPage;

    private OpenWatch? _openWatch;
    /// <summary>
    /// Created on first use, as a field initializer cannot refer to instance methods.
    /// </summary>
    private OpenWatch openWatch =>
        _openWatch ??= new(changeOpenAction, refreshTimeCountDown, bySecond: true);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Visible = false;
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        onDestroyAction();
        educationNode = node;
        node.onDestroyAction += onDestroyAction;
        buffData = node.mainData.limitedBuffDataRoot?.autoModeDate;
        // With no table or no row the buff is null; nothing is then watched and reloadVisible
        // hides the button.
        openWatch.watch(buffData?.openData);
        if (buffData?.unlockData is { } unlock)
            unlock.unlockSystemAction += unlockAction;
        reloadVisible();
    }

    public void reloadVisible()
    {
        if (buffData is { } buff)
            iconLabel.Text = buff.config.localizedName;
        // The same three conditions as LimitedBuffData.inForce, so a change to one should be
        // matched in the other. A null buff or null unlock data fails the pattern and hides the
        // button.
        Visible =
            buffData is { config.isOpenByGroup: true, unlockData.isUnlock: true, isOpen: true };
        visibleChangeEvent?.Invoke();
    }

    public void changeOpenAction(OpenData openData) => reloadVisible();

    public void unlockAction(UnlockSystemData data) => reloadVisible();

    public void refreshTimeCountDown(OpenData openData) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime);

    public void onClickAction() => PopupManager.Instance.showWindow(new LimitedBuffWindow());

    /// <summary>
    /// Nothing to draw, since redDotObject is always null; the method is here for IRedDotNode.
    /// </summary>
    public void updateRedDot(RedDotObject o) { }

    /// <summary>
    /// Each part checks its own field, so this can run before the first reload and more than once.
    /// Clearing buffData comes after the unlock handler is removed, because the handler is reached
    /// through it.
    /// </summary>
    public void onDestroyAction()
    {
        if (educationNode is { } node)
        {
            node.onDestroyAction -= onDestroyAction;
            educationNode = null;
        }
        openWatch.release();
        if (buffData is { } buff)
        {
            if (buff.unlockData is { } unlock)
                unlock.unlockSystemAction -= unlockAction;
            buffData = null;
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
