namespace Zenthra.Battle.Heroes.Skills;

/// <summary>The kind of run the count-based auto-play is in.</summary>
public static class HeroAIStatus
{
    public const int None = 0;
    public const int Attack = 1;
    public const int Back = 2;
}
