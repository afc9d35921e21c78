using Zenthra.Shell.Rate;
using Zenthra.UI.EducationUI;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>Puts the rating prompt up from the queue on the home pages and remembers that it was asked.</summary>
public sealed class RateShowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RateShow;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(new RateWindow());
        EducationNode.Instance?.mainData.updateHadPopRateWindow();
        return (true, true);
    }
}
