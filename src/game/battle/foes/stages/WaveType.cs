namespace Zenthra.Battle.Foes.Stages;

/// <summary>A wave's type text; only the two relation kinds change behaviour.</summary>
public static class WaveType
{
    public const string Normal = "normal";
    public const string Relation = "relation";
    public const string CloseRelation = "closeRelation";
}
