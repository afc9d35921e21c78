namespace Zenthra.Battle.Core.Units;

/// <summary>What a combiner's self-check found: whether a fresh fold disagrees with the cached result, and why.</summary>
public sealed class PropertyCheckResult
{
    public bool isChanged;
    public string reason = "";
}
