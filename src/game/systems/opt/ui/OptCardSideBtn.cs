/*
 * A button bound to one brush key that shows its countdown and opens OptCardWindow on click. setUp
 * supplies the data and key and has to come before reload, which subscribes to the timer and to
 * the home node's destruction. Both that destruction and Dispose lead to onDestroyAction, which
 * takes the subscriptions off again.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Opt;
using Zenthra.Systems.RedDot;
using Zenthra.UI.OptUI;

namespace Zenthra.UI.EducationUI;

/// <summary>One held card brush on the home page: its time left, and the way to pick the card.</summary>
public partial class OptCardSideBtn : ISideBtn, IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public OptData? optData { get; private set; }
    public int key { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public RedDotObject? redDotObject => null;

    public EducationData? educationData => educationNode?.mainData;

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void setUp(OptData data, int key)
    {
        optData = data;
        this.key = key;
    }

    public void reload(EducationNode node)
    {
        educationNode = node;
        // Removing before adding keeps one subscription however often reload runs on the same
        // node; taking off a handler that is not there does nothing.
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        if (optData != null)
        {
            optData.updateByNtpTimeAction -= refreshTimeCountDown;
            optData.updateByNtpTimeAction += refreshTimeCountDown;
            // A key missing from sideInfos leaves the label as it was; an end time already passed
            // is shown as 0.
            if (optData.sideInfos.TryGetValue(key, out int endTime))
                refreshTimeCountDown(key, Math.Max(0, endTime - OptData.serverNow()));
        }
        iconLabel.Text = LocalizedUtils.StringForKey("百变神笔");
        visibleChangeEvent?.Invoke();
    }

    public void refreshTimeCountDown(int k, int remaining)
    {
        // The update names the brush it is for, so other keys are ignored.
        if (k == key)
            timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(remaining);
    }

    public void onClickAction()
    {
        if (optData != null)
            PopupManager.Instance.showWindow(new OptCardWindow(optData, key));
    }

    public void updateRedDot(RedDotObject o) { }

    public void onDestroyAction()
    {
        if (optData != null)
            optData.updateByNtpTimeAction -= refreshTimeCountDown;
        // A null node means the cleanup has already run or reload never did, so Dispose can follow
        // the node's destruction.
        if (educationNode == null)
            return;
        educationNode.onDestroyAction -= onDestroyAction;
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
