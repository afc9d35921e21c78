using Zenthra.Data.Names;

namespace Zenthra.Shell.Windows;

/// <summary>Posted with the window's resource name as payload; the tutorial guides listen.</summary>
public static class PopupWindowNotification
{
    public const string OnShow = GuideNotification.PopupWindowOnShowNotification;
    public const string WillHide = GuideNotification.PopupWindowWillHideNotification;
    public const string OnHide = GuideNotification.PopupWindowOnHideNotification;
}
