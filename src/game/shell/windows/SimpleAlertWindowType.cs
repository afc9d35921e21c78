namespace Zenthra.Shell.Windows;

/// <summary>The button layout of an alert; each is a page of the alert's "status" controller.</summary>
public enum SimpleAlertWindowType
{
    OnlyOkBtn = 0,
    ConfirmBtn = 1,
    NoBtn = 2,
    ThreeBtn = 3,
    CloseBtn = 4,
}
