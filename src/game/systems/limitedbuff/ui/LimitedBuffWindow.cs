/*
 * Shows the remaining time of the auto-battle boost and closes when its opening ends. OnInit wires
 * the button and hands the boost's open data to _open, which was built with the two callbacks: one
 * rewrites the time label, the other closes the window. Dispose releases the watch.
 */
using Zenthra.Data.Open;
using Zenthra.Net.Format;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.LimitedBuffUI;

namespace Zenthra.Systems.LimitedBuff.UI;

/// <summary>What the auto-battle boost gives and how long it lasts; it closes by itself when the boost ends.</summary>
public sealed class LimitedBuffWindow : PopupWindow<LimitedBuffOpenMainNode>
{
    public const string Package = "LimitedBuffUI";

    private readonly BaseUISource _uiSource = new(Package);

    public LimitedBuffWindow()
    {
        LimitedBuffUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "LimitedBuffOpenMainNode";
        _open = new(changeOpenAction, refreshTimeCountDown);
    }

    public LimitedBuffOpenNode viewNode { get; private set; } = null!;

    private readonly OpenWatch _open;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.confirmButton.OnClick.Add(CloseBtnEvent);
        // Each step of this chain may be null, in which case null is handed to watch and the label
        // is not filled below.
        _open.watch(EducationNode.Instance?.mainData.limitedBuffDataRoot?.autoModeDate?.openData);
        // Fills the label during setup, so the first text does not depend on a later callback.
        if (_open.watched is { } open)
            refreshTimeCountDown(open);
    }

    public void refreshTimeCountDown(OpenData open) =>
        viewNode.remainTimeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
            open.remainTime
        );

    public void changeOpenAction(OpenData open)
    {
        // Only a closed state acts here; a change that leaves the boost open keeps the window up.
        if (!open.isOpen)
            CloseBtnEvent();
    }

    public void reloadView() { }

    public override void Dispose()
    {
        _open.release();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
