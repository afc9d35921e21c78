namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Declares that a column of a table names something. <paramref name="Path"/> walks the table: member names, "*" for
/// every member of a map or item of a list; the last part is the column, and a list in it names several targets.
/// <paramref name="Target"/> makes the target from the value ("{value}") and the row's other columns ("{skeleton}/{value}").
/// </summary>
public sealed record TableReference(
    string Module,
    string Path,
    RefKind Kind,
    string Target = "{value}"
)
{
    /// <summary>Skip empty texts and zero ids, which mean "none" in most tables.</summary>
    public bool Optional { get; init; } = true;
}
