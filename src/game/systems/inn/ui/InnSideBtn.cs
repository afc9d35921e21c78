/*
 * Keeps the inn's side button in step with the inn's unlock, its open window, its period resets
 * and its red dot. The reload method binds the button to an education node and subscribes to each
 * of these; onDestroyAction undoes the same set. Most changes lead to reloadVisible, which decides
 * whether the button shows and tells visibleChangeEvent. A tap opens the draw window.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Inn;
using Zenthra.Systems.Inn.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The inn's button in the right column: shown while the inn is open, with the week's time left and its dot.</summary>
public partial class InnSideBtn : ISideBtn, ISideAniBtn, IRedDotNode
{
    public const string RedPointPage = "redPoint";

    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public RedDotObject? redDotObject { get; private set; }

    public bool isRedPoint => redPointStatus.SelectedPage == RedPointPage;

    private InnDataRoot? root => educationNode?.mainData.innDataRoot;

    private OpenWatch? _openWatch;
    /// <summary>
    /// Created on first use, because a field initializer cannot refer to the instance's own
    /// methods.
    /// </summary>
    private OpenWatch openWatch =>
        _openWatch ??= new(changeOpenAction, refreshTimeCountDown, bySecond: true);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Visible = false;
        OnClick.Add(() => PopupManager.Instance.showWindow(new InnWindow(false)));
    }

    public void reload(EducationNode node)
    {
        // Lets go of the earlier binding first, so calling reload twice does not leave handlers
        // subscribed twice.
        onDestroyAction();
        educationNode = node;
        if (node.mainData.innUnlockData is { } unlock)
            unlock.unlockAction += hideOnUnlock;
        openWatch.watch(root?.openData);
        if (root is { } r)
            r.resetAction += resetAction;
        node.onDestroyAction += onDestroyAction;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.Inn, this);
        reloadVisible();
    }

    public void reloadVisible()
    {
        // Any missing link in the chain counts as not shown: no node, no unlock data or no inn
        // data.
        bool show =
            educationNode?.mainData.innUnlockData is { isUnlock: true } && root is { isOpen: true };
        Visible = show;
        if (show)
            iconLabel.Text = LocalizedUtils.StringForKey("有间客栈");
        visibleChangeEvent?.Invoke();
    }

    // The unlock announcement flies to the button and pops it in afterwards.
    private void hideOnUnlock(IRedDotUnlock data)
    {
        // Set directly, because reloadVisible could show the button straight away when the inn is
        // open.
        Visible = false;
        visibleChangeEvent?.Invoke();
    }

    private void changeOpenAction(OpenData open) => reloadVisible();

    private void resetAction(InnData curr, InnData? prev)
    {
        // A reset without a previous period changes nothing here; reload has already worked out
        // the visibility.
        if (prev != null)
            reloadVisible();
    }

    private void refreshTimeCountDown(OpenData open) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime);

    public void updateRedDot(RedDotObject o)
    {
        redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
        redDotChangeEvent?.Invoke();
    }

    /// <summary>
    /// Reached from reload, from the node's destroy event and from Dispose. A cleared educationNode
    /// marks the button as unbound, so a repeated call returns at once.
    /// </summary>
    public void onDestroyAction()
    {
        if (educationNode is not { } node)
            return;
        if (node.mainData.innUnlockData is { } unlock)
            unlock.unlockAction -= hideOnUnlock;
        openWatch.release();
        if (root is { } r)
            r.resetAction -= resetAction;
        node.redDotUtils.unregisterNode(RedDotKey.Inn, this);
        node.onDestroyAction -= onDestroyAction;
        redDotObject = null;
        // Must come last: root reads through educationNode, so clearing it earlier would skip
        // removing the reset handler.
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
