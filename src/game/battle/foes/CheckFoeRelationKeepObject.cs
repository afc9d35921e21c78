namespace Zenthra.Battle.Foes;

/// <summary>A formation's question to a holding foe: whether it still keeps its place.</summary>
public sealed class CheckFoeRelationKeepObject
{
    public bool isKeep;
}
