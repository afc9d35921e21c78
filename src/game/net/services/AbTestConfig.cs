namespace Zenthra.Net.Services;

/// <summary>The player's A/B test group; every client is in group a.</summary>
public sealed class AbTestConfig
{
    public string value { get; set; } = AbTestValue.a;

    public void initialize() => value = AbTestValue.a;

    public bool isB => value == AbTestValue.b;
}
