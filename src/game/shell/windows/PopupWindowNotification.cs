namespace Zenthra.Shell.Windows;

/// <summary>Posted with the window's resource name as payload; the tutorial guides listen.</summary>
public static class PopupWindowNotification
{
    public const string OnShow = "PopupWindowOnShowNotification";
    public const string WillHide = "PopupWindowWillHideNotification";
    public const string OnHide = "PopupWindowOnHideNotification";
}
