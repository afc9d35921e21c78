using Zenthra.Engine.UI;

namespace Zenthra.Shell.Windows;

/// <summary>A window that pauses the running battle of its main screen while it is open, unless told not to.</summary>
public class BattleWindow<T> : PopupWindow<T>
    where T : UIComponent
{
    private bool _holdsPauseVote;

    public bool disablePaused { get; set; }

    protected override void OnInit()
    {
        base.OnInit();
        if (disablePaused || educationNode == null)
            return;
        educationNode.increasePauseCount();
        _holdsPauseVote = true;
    }

    // Only the vote taken at set-up is given back, and once: a window gone before it was set up, or hidden a second
    // time, leaves the battle's count alone.
    public override void HideImmediately()
    {
        if (IsShowing && _holdsPauseVote)
        {
            _holdsPauseVote = false;
            educationNode?.decreasePauseCount();
        }
        base.HideImmediately();
    }
}
