using Zenthra.Battle.Heroes;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Rules;

/// <summary>One tips-bag offer: made by the offering skill, kept by the bag and handed to the effect on pickup.</summary>
public class TipsBagParameters
{
    public TipsBagConfig config;
    public BookConfig? bookConfig;
    public BookLevelConfig? bookLevelConfig;

    /// <summary>Whether the bag counts when skills ask how many bags of its kind lie on the field.</summary>
    public bool statCount;

    public float scale = 1f;
    public float attackRate;

    /// <summary>The most bags of the same tag on the field at once; 0 or less for no limit.</summary>
    public int maxCountByTag;

    public string? tag;

    public TipsBagParameters(TipsBagConfig config) => this.config = config;
}
