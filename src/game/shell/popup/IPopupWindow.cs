using System;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.Popup;

/// <summary>What the popup queue and the guides see of any popup window.</summary>
public interface IPopupWindow
{
    UIComponent? MainNode { get; }
    bool HasBackgroundAlphaChannel { get; set; }
    string? PackageName { get; set; }
    string? ResourceName { get; set; }
    float BackgroundAlpha { get; set; }
    bool CanAppQuit { get; }
    bool ProhibitAppQuit { get; set; }
    bool OnShowWindow { get; set; }
    bool LockBackgroundAlpha { get; }

    bool CanQuit();

    void CloseWindowDoEvent(Action? removedFromStageEvent);

    void addRemovedFromStageEvent(Action? removedFromStageEvent);

    void HideImmediately();

    bool hadHideImmediately { get; }

    /// <summary>The window has begun to close; it is only waiting for its hide animation to end.</summary>
    bool closeRequested { get; }
}
