/*
 * Shows the forge event's entry button while the feature is unlocked and the event is open, and
 * opens the forge window on a click. reload ties the button to one EducationNode: it subscribes to
 * the unlock, close and destroy events, starts the open watch, registers the red dot and then lets
 * reloadVisible decide. Later changes come back through those callbacks, and visibleChangeEvent
 * and redDotChangeEvent pass them on. onDestroyAction undoes the binding, whether the node goes
 * first or Dispose does.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.ForgeAct.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The forge event's button in the right column: while the event runs, its name, time left and a level's dot.</summary>
public partial class ForgeActSideBtn : ISideBtn, ISideAniBtn, IRedDotNode
{
    public const string RedPointPage = "redPoint";

    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    public bool isRedPoint => redPointStatus.SelectedPage == RedPointPage;

    private OpenWatch? _openWatch;
    /// <summary>
    /// Built on first use: a field initialiser could not name the instance methods it calls back.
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
        educationNode = node;
        EducationData game = node.mainData;
        if (game.forgeActUnlockData is { } unlock)
        {
            // Taking the handler off before adding it keeps one subscription when reload runs
            // again for the same node; removing an absent handler does nothing. The close and
            // destroy events below follow the same pattern.
            unlock.unlockAction -= unlockAction;
            unlock.unlockAction += unlockAction;
        }
        openWatch.watch(game.forgeActDataRoot?.openData);
        game.onForgeActCloseEvent -= resetAction;
        game.onForgeActCloseEvent += resetAction;
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.ForgeAct, this);
        reloadVisible();
    }

    public void reloadVisible()
    {
        if (
            educationData is { forgeActUnlockData.isUnlock: true } game
            && game.forgeActDataRoot is { isOpen: true }
        )
        {
            Visible = true;
            iconLabel.Text = LocalizedUtils.Format("华山铸剑");
        }
        else
            Visible = false;
        // Raised even when Visible kept its value, so listeners must bear repeated calls.
        visibleChangeEvent?.Invoke();
    }

    public void changeOpenAction(OpenData openData) => reloadVisible();

    public void resetAction() => reloadVisible();

    // Unlocked by a condition: the announcement brings the button in later.
    public void unlockAction(IRedDotUnlock data)
    {
        Visible = false;
        visibleChangeEvent?.Invoke();
    }

    public void refreshTimeCountDown(OpenData openData) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime);

    public void updateRedDot(RedDotObject o)
    {
        redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new ForgeActWindow());

    public void onDestroyAction()
    {
        // A null educationNode means the binding is already undone, so a Dispose after the node's
        // own destroy event does nothing here. The field is cleared last because the steps before
        // it need the node.
        if (educationNode is not { } node)
            return;
        EducationData game = node.mainData;
        if (game.forgeActUnlockData is { } unlock)
            unlock.unlockAction -= unlockAction;
        openWatch.release();
        game.onForgeActCloseEvent -= resetAction;
        node.onDestroyAction -= onDestroyAction;
        node.redDotUtils.unregisterNode(RedDotKey.ForgeAct, this);
        redDotObject = null;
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
