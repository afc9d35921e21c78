/*
 * Ties three kinds of main-screen button to the red-dot tree by their redDotKey. Registering puts
 * the button on the tree object of that key, which from then on calls updateRedDot back whenever
 * it redraws. Unregistering looks the object up by redDotKey again, so the key has to be the same
 * as at registration.
 */
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

// The main screen's own buttons that carry a dot.
public partial class EduTabButton : IRedDotNode
{
    public RedDotObject? redDotObject { get; private set; }

    public void updateRedDot(RedDotObject o) => setRedPoint(o.isNew);

    partial void registerRedDot()
    {
        // Without the main node there is no registry to ask, so the button simply stays
        // unregistered.
        if (educationNode == null)
            return;
        redDotObject = educationNode.redDotUtils.registerNode(redDotKey, this);
        // With no object for the key nothing would call updateRedDot, so the dot is put out here.
        if (redDotObject == null)
            setRedPoint(false);
    }

    partial void unregisterRedDot()
    {
        educationNode?.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }
}

public partial class HeroEquipTabBtn : IRedDotNode
{
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// Passes the number, not just the flag: a branch with two lit leaves that count one each gives
    /// 2.
    /// </summary>
    public void updateRedDot(RedDotObject o) => showRedPoint(o.count);

    partial void registerRedDot()
    {
        if (educationNode == null)
            return;
        redDotObject = educationNode.redDotUtils.registerNode(redDotKey, this);
    }

    partial void unregisterRedDot()
    {
        educationNode?.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }
}

public partial class HeroEquipButton : IRedDotNode
{
    public RedDotObject? redDotObject { get; private set; }

    public void updateRedDot(RedDotObject o) => showRedPoint(o.isNew);

    partial void registerRedDot()
    {
        if (mainNode == null)
            return;
        redDotObject = mainNode.redDotUtils.registerNode(redDotKey, this);
    }

    partial void unregisterRedDot()
    {
        mainNode?.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }
}
