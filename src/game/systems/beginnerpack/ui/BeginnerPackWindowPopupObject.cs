using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

/// <summary>The beginner packs open by themselves a few times, spaced out, while one is on offer.</summary>
public sealed class BeginnerPackWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.BeginnerPack;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.mainData is not { } game || !game.isBeginnerPackAutoPopop())
            return (false, true);
        PopupManager.Instance.showWindow(new BeginnerPackWindow(false));
        game.addAutoPopupData();
        return (true, true);
    }
}
