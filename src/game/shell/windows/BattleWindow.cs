using Zenthra.Engine.UI;

namespace Zenthra.Shell.Windows;

/// <summary>A window that pauses the running battle of its main screen while it is open, unless told not to.</summary>
public class BattleWindow<T> : PopupWindow<T>
    where T : UIComponent
{
    public bool disablePaused { get; set; }

    protected override void OnInit()
    {
        base.OnInit();
        if (!disablePaused)
            educationNode?.increasePauseCount();
    }

    // Only a window still showing holds a vote, so a second hide gives nothing back.
    public override void HideImmediately()
    {
        if (IsShowing && !disablePaused)
            educationNode?.decreasePauseCount();
        base.HideImmediately();
    }
}
