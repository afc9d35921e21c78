using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Sdk;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell;

/// <summary>
/// The back key: it closes the top window when that window allows it; otherwise (a bare screen, a window still
/// opening, a transition, a notice that must be read) it asks whether to quit. Only one quit question is ever up:
/// while it shows or is still opening the key asks nothing more, and a press over the question itself closes it.
/// </summary>
public sealed partial class Global
{
    private BackKeyWatcher? backKey;

    private void watchBackKey()
    {
        backKey = new BackKeyWatcher();
        EngineRuntime.Current.Input.AddHandler(backKey);
        onClickQuitButtonEvent += onBackKey;
    }

    private void stopBackKey()
    {
        onClickQuitButtonEvent -= onBackKey;
        if (backKey != null)
            EngineRuntime.Current.Input.RemoveHandler(backKey);
        backKey = null;
    }

    private void onBackKey()
    {
        IPopupWindow? top = PopupManager.Instance.getTopWindow();
        // A window on its way out has had its answer: a second press while it fades would run its close again.
        if (top is { closeRequested: true })
            return;
        if (top != null && top.CanQuit())
        {
            top.CloseWindowDoEvent(null);
            return;
        }
        if (quitQuestionUp())
            return;
        ChannelManager.Instance?.ExitGame();
    }

    /// <summary>Whether a quit question is on the screen, shown or still opening, wherever it is in the stack.</summary>
    public static bool quitQuestionUp()
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return false;
        foreach (UIWindow window in root.Windows)
        {
            if (window is AlertSurePopupWindow { IsDisposed: false })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the quit question stands: over every window and the guide's layer, so that a window opening while it is
    /// up (the book a fight hands out meanwhile) goes beneath it and the next back key still reaches it; below the
    /// overlays that must be seen whatever is up (the network wait, a maintenance notice).
    /// </summary>
    public const int quitQuestionOrder = 2000;

    /// <summary>
    /// The quit question: no title of its own, the question, one button; its close button is offered, and only the
    /// button quits.
    /// </summary>
    public static void askToQuit(string question, string buttonKey, Action quit) =>
        PopupManager.Instance.showWindow(
            new AlertSurePopupWindow(
                null,
                LocalizedUtils.StringForKey(question),
                buttonKey,
                true,
                quit
            )
            {
                SortingOrder = quitQuestionOrder,
            }
        );
}
