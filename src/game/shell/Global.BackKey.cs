using Zenthra.Engine;
using Zenthra.Net.Sdk;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell;

/// <summary>The back key: closes the top window when it allows it, otherwise asks whether to quit.</summary>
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
        if (top != null && top.CanQuit())
        {
            top.CloseWindowDoEvent(null);
            return;
        }
        ChannelManager.Instance?.ExitGame();
    }
}
