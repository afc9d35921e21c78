namespace Zenthra.Tools.Check;

/// <summary>One fault the check found: where, which rule and why.</summary>
public sealed record CheckFault(string File, int Line, string Rule, string Cause)
{
    public override string ToString() =>
        Line > 0 ? $"{File}({Line}): {Rule}: {Cause}" : $"{File}: {Rule}: {Cause}";
}
