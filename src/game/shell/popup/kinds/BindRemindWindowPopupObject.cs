namespace Zenthra.Shell.Popup.Kinds;

/// <summary>The reminder to bind the account; it has nothing to show yet and stays queued.</summary>
public sealed class BindRemindWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.BindRemindWindow;
}
