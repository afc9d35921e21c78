namespace Zenthra.Net.Services;

/// <summary>The two groups of the A/B test.</summary>
public static class AbTestValue
{
    public const string a = "easy";
    public const string b = "difficult";
}
