/*
 * Ties the button to the red dot keyed "offlineQuick" through a RedDotHold: reload hands it the
 * main screen's node, updateRedDot turns isNew into a page of hasNew, and Dispose releases the
 * hold.
 */
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>The quick idle-reward button: its dot lights while a quick claim waits.</summary>
public partial class AdsButton : IRedDotNode
{
    public const string RedDotKey = "offlineQuick";

    private readonly RedDotHold _dot = new(RedDotKey);

    public EducationNode? mainNode => _dot.mainNode;
    public RedDotObject? redDotObject => _dot.redDotObject;

    public void reload(EducationNode node) => _dot.hold(node, this);

    public void updateRedDot(RedDotObject o) => hasNew.SelectedPage = o.isNew ? "YES" : "NO";

    public override void Dispose()
    {
        // A repeated Dispose stops here, so this path releases the hold once.
        if (IsDisposed)
            return;
        base.Dispose();
        _dot.release(this);
    }
}
