namespace Zenthra.Tools.Check;

/// <summary>One rule of the content check. A system adds its own rules beside its tables, in one small class each.</summary>
public abstract class ContentRule
{
    /// <summary>The rule's name as faults show it: the class name without "Rule".</summary>
    public string Name =>
        GetType().Name.EndsWith("Rule", System.StringComparison.Ordinal)
            ? GetType().Name[..^4]
            : GetType().Name;

    public abstract void Check(ContentSet content, CheckReport report);
}
