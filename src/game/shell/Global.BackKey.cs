using Zenthra.Engine;
using Zenthra.Net.Sdk;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell;

/// <summary>
/// The back key: on a bare screen it asks whether to quit; over a window it closes that window when the window allows
/// it. A window that does not (one still opening, a transition, a notice that must be read) keeps the back key from
/// doing anything, so pressing it again and again never piles up quit questions.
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
        if (top == null)
            ChannelManager.Instance?.ExitGame();
        else if (top.CanQuit())
            top.CloseWindowDoEvent(null);
    }
}
