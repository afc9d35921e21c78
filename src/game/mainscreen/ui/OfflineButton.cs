/*
 * Shows the idle rewards button only while the bound main screen reports the system unlocked, and
 * opens a new OfflineWindow on click. reload registers the button for its red dot and listens for
 * the unlock; unbind takes both back, on the next reload or on Dispose.
 */
using Zenthra.Data;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Offline;
using Zenthra.Systems.Offline.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The home page's way to the idle rewards; it shows once they are open, with their dot.</summary>
public partial class OfflineButton : IRedDotNode
{
    public const string RedDotKey = "offline";

    public EducationNode? mainNode { get; private set; }
    public OfflineData? offlineData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClick);
    }

    public void reload(EducationNode node, OfflineData? data)
    {
        // Runs before mainNode is replaced, since the dot and the unlock handler have to come off
        // the old screen.
        unbind();
        mainNode = node;
        offlineData = data;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        node.mainData.unlockOfflineSystemAction += reloadVisible;
        // The unlock action only reports a later change, so the present state is read once here.
        reloadVisible();
    }

    // Shut, there is nothing to show: no dead button on the home page.
    public void reloadVisible() => Visible = mainData?.isOfflineUnlock == true;

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void onClick() => PopupManager.Instance.showWindow(new OfflineWindow());

    private void unbind()
    {
        // Makes repeated calls harmless: after the first, mainNode is null and nothing is left to
        // unregister.
        if (mainNode is not { } node)
            return;
        node.redDotUtils.unregisterNode(RedDotKey, this);
        node.mainData.unlockOfflineSystemAction -= reloadVisible;
        redDotObject = null;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
