using System;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.Windows;

/// <summary>A window that pauses the running battle while it is open, unless told not to.</summary>
public class BattleWindow<T> : PopupWindow<T>
    where T : UIComponent
{
    /// <summary>Set by the main screen: one pause vote up (true) or down (false).</summary>
    public static Action<bool>? battlePauseVote { get; set; }

    public bool disablePaused { get; set; }

    protected override void OnInit()
    {
        base.OnInit();
        if (!disablePaused)
            battlePauseVote?.Invoke(true);
    }

    // Only a window still showing holds a vote, so a second hide gives nothing back.
    public override void HideImmediately()
    {
        if (IsShowing && !disablePaused)
            battlePauseVote?.Invoke(false);
        base.HideImmediately();
    }
}
