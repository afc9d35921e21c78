/*
 * Opens the race window from the popup queue and then updates the daily popup mark through
 * updateRacePopupByDay.
 */
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>The race window, at most once a day, while the race is open.</summary>
public sealed class RaceWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.UnlockSystem;

    public override float subOption => PopupNodeSubOption.RaceWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        // A missing node, data or root fails this pattern just as a false flag does, and the mark
        // is then left untouched.
        if (
            EducationNode.Instance?.mainData
            is not { raceDataRoot: { isUnlock: true, isOpen: true, popupByDay: true } } data
        )
            return (false, true);
        PopupManager.Instance.showWindow(new RaceWindow());
        data.updateRacePopupByDay(0);
        return (true, true);
    }
}
