using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Modes;

/// <summary>
/// The announcement of a newly opened system. It fires on the home page with the chapter tab chosen and no guide
/// running, in ascending system id, and has one try: a system closed again by then is not announced later.
/// </summary>
public sealed class UnlockSystemWindowPopupObject : PopupObject
{
    public UnlockSystemWindowPopupObject(UnlockSystemConfig unlockConfig) =>
        this.unlockConfig = unlockConfig;

    public UnlockSystemConfig unlockConfig { get; }

    public override PopupNodeOption option => PopupNodeOption.UnlockSystem;

    public override float subOption => unlockConfig.id;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect()
        && !(PopupManager.isGuiding?.Invoke() ?? false)
        && EducationNode.Instance?.uiNode.tabBtn3.Selected == true;

    /// <summary>
    /// Whether a scheduled system (inn, forge, race) is open now; each such system answers for itself, and one
    /// that does not is taken as closed.
    /// </summary>
    public static System.Func<string, bool> isSystemOpen { get; set; } = _ => false;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            unlockConfig.system is "inn" or "forgeAct" or "race"
            && !isSystemOpen(unlockConfig.system)
        )
            return (false, true);
        PopupManager.Instance.showWindow(new UnlockSystemWindow(unlockConfig));
        return (true, true);
    }
}
