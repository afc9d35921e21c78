namespace Zenthra.Battle.Foes;

/// <summary>One numbered tag of a stage rule.</summary>
public sealed partial class StageRuleTagConfig
{
    public void reload()
    {
        foreach (StageRuleTagValueConfig value in Values)
            value.reload();
    }
}
