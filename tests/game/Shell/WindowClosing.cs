using System;
using Zenthra.Shell.Popup;

namespace Zenthra.Game.Tests.Shell;

/// <summary>The ways a window goes away in play: its close button, a hide-all (a restart's transition runs one), or its own end.</summary>
public static class WindowClosing
{
    public static void close(string how, Action closeButton, Action ended)
    {
        switch (how)
        {
            case "close":
                closeButton();
                break;
            case "hide all":
                PopupManager.Instance.hideAllWindow(null);
                break;
            default:
                ended();
                break;
        }
    }
}
