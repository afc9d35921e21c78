using Zenthra.UI.GuideUI;

namespace Zenthra.Shell;

// The guide steps switch whether a tap on the guide layer counts or is swallowed, and can put the hand away.
public sealed partial class Global
{
    /// <summary>Hides the guide's pointing hand and its tap effect; the next pointing shows the hand again.</summary>
    public void hideGesture() => (guideLayer as GuideNodeLayer)?.hideGesture();

    public static void setTouchStatus(int status)
    {
        if (Current?.guideLayer is GuideNodeLayer layer)
            layer.TouchStatus = status;
    }
}
