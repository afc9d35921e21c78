namespace Zenthra.Shell.Windows;

/// <summary>Show and hide animation styles of a window.</summary>
public enum WindowAniType
{
    Normal = 0,
    NormalScale = 1,
    Full = 2,
    Setting = 3,
}
