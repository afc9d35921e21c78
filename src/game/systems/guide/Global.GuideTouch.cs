using Zenthra.UI.GuideUI;

namespace Zenthra.Shell;

// The guide steps switch whether a tap on the guide layer counts or is swallowed.
public sealed partial class Global
{
    public static void setTouchStatus(int status)
    {
        if (Current?.guideLayer is GuideNodeLayer layer)
            layer.TouchStatus = status;
    }
}
