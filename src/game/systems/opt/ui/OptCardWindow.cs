/*
 * Shows one brush's remaining time and leads on to the card selection. OnInit subscribes to
 * optData for time updates and removals, both handlers filter by key, and Dispose unsubscribes.
 * The confirm button opens OptCardSelectWindow if the card system is unlocked, without closing
 * this window; the removal of its key does that.
 */
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Opt;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>One held card brush: its time left and the way to choose the card. It goes with its brush.</summary>
public sealed class OptCardWindow : PopupWindow<OptCardMainNode>
{
    public const string Package = "OptUI";

    private readonly BaseUISource uiSource = new(Package);

    public OptCardWindow(OptData optData, int key)
    {
        this.optData = optData;
        this.key = key;
        OptUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = Package;
        ResourceName = "OptCardMainNode";
    }

    public OptCardNode viewNode { get; private set; } = null!;
    public OptData optData { get; }
    public int key { get; }

    protected override void OnInit()
    {
        base.OnInit();
        optData.removeSideObjAction += onRemoveSideObjAction;
        optData.updateByNtpTimeAction += refreshTimeCountDown;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.confirmButton.OnClick.Add(onClickConfirmButton);
        // The first text is set here so that the label does not wait for an update; Math.Max keeps
        // a passed end time at 0.
        if (optData.sideInfos.TryGetValue(key, out int endTime))
            refreshTimeCountDown(key, System.Math.Max(0, endTime - OptData.serverNow()));
    }

    public void refreshTimeCountDown(int k, int remaining)
    {
        if (k == key)
            viewNode.remainTimeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
                remaining
            );
    }

    public void onRemoveSideObjAction(int k)
    {
        if (k == key)
            CloseBtnEvent();
    }

    public void onClickConfirmButton()
    {
        // Missing education data or unlock data fails the pattern too, so the player gets the
        // notice then as well as when the system is locked.
        if (educationData?.cardUnlockData is { isUnlock: true })
            PopupManager.Instance.showWindow(new OptCardSelectWindow(optData, key));
        else
            Global.Instance.playNoticeInformationNode(
                LocalizedUtils.Format("请先解锁卡牌系统"),
                System.Numerics.Vector2.Zero
            );
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // optData comes from the caller and can outlive the window; left subscribed, it would go
        // on calling handlers of a disposed view.
        optData.removeSideObjAction -= onRemoveSideObjAction;
        optData.updateByNtpTimeAction -= refreshTimeCountDown;
        base.Dispose();
    }
}
