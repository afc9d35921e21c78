using System;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell.Rate;

/// <summary>
/// Asks the player to rate the game: the confirm button opens the game's store page, the other one just closes.
/// </summary>
public sealed class RateWindow : SimpleAlertWindow
{
    /// <summary>Where the confirm button goes; a test may stand in for the link opener.</summary>
    internal static Func<string, bool> openLink { get; set; } = Global.openURL;

    public RateWindow()
        : base(
            LocalizedUtils.StringForKey("Enjoying the game?"),
            LocalizedUtils.StringForKey(
                "If you like the game, please take a moment to rate it. Thank you for your support!"
            ),
            SimpleAlertWindowType.ConfirmBtn,
            () => openLink(UrlUtils.GetAppUrl()),
            null,
            LocalizedUtils.StringForKey("Rate"),
            LocalizedUtils.StringForKey("Later")
        ) { }
}
