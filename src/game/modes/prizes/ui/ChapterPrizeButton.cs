/*
 * Opens the chapter prize window on a click and shows a red point driven by the red dot system.
 * Calling reload registers the button under the chapter prize key, and updateRedDot then switches
 * the page to match the state it is handed.
 */
using Zenthra.Shell.Popup;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

// The chapter page's way to the chapter prizes, with a red point while one can be claimed.
public partial class ChapterPrizeButton : IRedDotNode
{
    public EducationNode? mainNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(open);
    }

    private static void open() => PopupManager.Instance.showWindow(new ChapterPrizeWindow());

    public void reload(EducationNode node)
    {
        // Drops the earlier registration through the old node, so it must precede the assignment
        // of the new one.
        unbind();
        mainNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey.ChapterPrize, this);
    }

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void unbind()
    {
        if (mainNode != null && redDotObject != null)
            mainNode.redDotUtils.unregisterNode(RedDotKey.ChapterPrize, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
