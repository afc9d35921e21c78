using System.Collections.Generic;

namespace Zenthra.Battle.Foes;

/// <summary>A stage rule: a type text and numbered tags of typed values.</summary>
public sealed partial class StageRuleConfig
{
    public List<StageRuleTagConfig> tagList { get; private set; } = new();

    public void reload()
    {
        foreach (var pair in Tags)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        tagList = new List<StageRuleTagConfig>(Tags.Values);
        tagList.Sort((a, b) => a.Id.CompareTo(b.Id));
    }
}
