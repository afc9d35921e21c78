namespace Zenthra.Data.Roots;

/// <summary>The default table names of the multi-table roots: one table, "config".</summary>
public static class SimpleMulti
{
    public static readonly string[] Keys = ["config"];
}
