using System;
using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>A link that opened the app: its query is read and logged; it opens nothing of its own.</summary>
public sealed class UrlSchemePopupObject : PopupObject
{
    private Action? _urlSchemeEvent;

    /// <summary>Subscribe and unsubscribe only: no link of this build asks for anything to run.</summary>
    public event Action? urlSchemeEvent
    {
        add => _urlSchemeEvent += value;
        remove => _urlSchemeEvent -= value;
    }

    public Dictionary<string, string> queryString { get; set; } = new();

    public string startName { get; private set; } = "";
    public string startAction { get; private set; } = "";
    public string startModule { get; private set; } = "";
    public string backUrl { get; private set; } = "";

    public override PopupNodeOption option => PopupNodeOption.URLScheme;

    public override (bool shown, bool leave) triggerEffect()
    {
        startName = queryString.GetValueOrDefault("name", "");
        startAction = queryString.GetValueOrDefault("action", "open");
        startModule = queryString.GetValueOrDefault("module", "");
        backUrl = Uri.UnescapeDataString(queryString.GetValueOrDefault("backurl", ""));
        LogUtils.Warning(
            "startName: "
                + startName
                + " this.startAction: "
                + startAction
                + " this.startModule: "
                + startModule
                + "BackUrl-----"
                + backUrl
                + " ------"
        );
        return gotoURLScheme();
    }

    // The link opens nothing; the queue goes on to the next popup.
    private static (bool shown, bool leave) gotoURLScheme() => (false, true);
}
