namespace Zenthra.Modes.Chapters;

/// <summary>The kinds a run's rolled amounts are split into.</summary>
public static class ChapterRewardRuleType
{
    public const string Stage = "stage";
    public const string Adventure = "adventure";
    public const string Boss = "boss";
}
