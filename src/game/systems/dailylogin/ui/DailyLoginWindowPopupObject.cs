using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.DailyLogin.UI;

/// <summary>At its turn counts today's login on both calendars and shows them; used up either way.</summary>
public sealed class DailyLoginWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.DailyLogin;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.mainData.countDailyLoginForPopup() != true)
            return (false, true);
        PopupManager.Instance.showWindow(new DailyLoginWindow());
        return (true, true);
    }
}
