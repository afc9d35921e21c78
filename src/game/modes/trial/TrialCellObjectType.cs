namespace Zenthra.Modes.Trial;

/// <summary>A trial card shows a battle mode or the rune chest.</summary>
public enum TrialCellObjectType
{
    Chapter = 0,
    Rune = 1,
}
