namespace Zenthra.Battle.Foes.Stages;

/// <summary>Kinds of a stage rule tag's value: a range, or a single number.</summary>
public static class StageRuleTagValueType
{
    public const string Range = "range";
    public const string Value = "value";
}
