namespace Zenthra.Data;

/// <summary>One fix: the first app version it applies to and the repair it runs.</summary>
public sealed partial class FixConfig
{
    public int id => Id;
}
