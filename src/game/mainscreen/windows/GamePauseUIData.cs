namespace Zenthra.MainScreen.Windows;

/// <summary>A section of the pause window's book list: its title, under a rule.</summary>
public sealed class GamePauseUIData(string title)
{
    public string title { get; } = title;
    public bool hadLine { get; } = true;
}
