namespace Zenthra.Shell.Popup;

/// <summary>
/// Tie-breaks inside one option. An opening popup at N + 0.5 sorts right after the unlock popup of unlock id N.
/// </summary>
public static class PopupNodeSubOption
{
    public const float None = 0f;
    public const float InnWindow = 25.5f;
    public const float CardSeasonOpenWindow = 26.5f;
    public const float DailyActWindow = 27.5f;
    public const float RaceWindow = 33.5f;
}
