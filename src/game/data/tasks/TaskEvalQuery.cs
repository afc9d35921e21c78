using System.Collections.Generic;

namespace Zenthra.Data;

/// <summary>The filter by which a forge or race task counts an event.</summary>
public sealed partial class TaskEvalQuery
{
    /// <summary>Chest ids that count, copied from the table by <see cref="reload"/>.</summary>
    public List<int> categorys { get; private set; } = new();

    /// <summary>Merge qualities that count.</summary>
    public List<int> qualitys { get; private set; } = new();

    public int rewardType => RewardType;
    public string weaponType => WeaponType;

    public void reload()
    {
        categorys = new List<int>(Categorys);
        qualitys = new List<int>(Qualitys);
    }
}
