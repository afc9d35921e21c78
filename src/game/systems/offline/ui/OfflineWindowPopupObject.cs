using System;
using Zenthra.Net.Clock;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Offline.UI;

/// <summary>At start, a long time away brings the idle rewards up by themselves.</summary>
public sealed class OfflineWindowPopupObject : PopupObject
{
    public const int LongAwaySeconds = 28800;

    public override PopupNodeOption option => PopupNodeOption.OfflineWindow;

    /// <summary>Only open idle rewards that gathered for more than eight hours, counted up to their cap.</summary>
    public static bool isDue(OfflineData? data, int now) =>
        data is { isUnlocked: true }
        && Math.Min(now - data.claimTime, data.config.maxTime) > LongAwaySeconds;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.mainData is not { isOfflineUnlock: true } game)
            return (false, true);
        if (!isDue(game.offlineData, NTPManager.currentTime))
            return (false, true);
        PopupManager.Instance.showWindow(new OfflineWindow());
        return (true, true);
    }
}
