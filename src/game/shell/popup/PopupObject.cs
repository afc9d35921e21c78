using Zenthra.Battle.Core;

namespace Zenthra.Shell.Popup;

/// <summary>
/// One queued unsolicited popup; its kind decides when it may fire and what it shows. It holds the main screen it
/// was queued on; while it is the current popup, <see cref="EducationObject.update"/> gets real seconds.
/// </summary>
public class PopupObject : EducationObject
{
    public virtual PopupNodeOption option => PopupNodeOption.None;

    public virtual float subOption => 0f;

    /// <summary>shown: it took the screen and the queue stops for now; leave: it is taken out of the queue.</summary>
    public virtual (bool shown, bool leave) triggerEffect() => (false, false);

    /// <summary>By default only while the main screen shows its home pages, which is never before it exists.</summary>
    public virtual bool checkCanTriggerEffect() => homeShowing?.Invoke() ?? false;

    /// <summary>Set by the main screen: the page of its "uiStatus" controller is "Education".</summary>
    public static System.Func<bool>? homeShowing { get; set; }
}
