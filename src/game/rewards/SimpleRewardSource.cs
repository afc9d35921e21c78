namespace Zenthra.Rewards;

/// <summary>One bonus that raised a reward's amount, with the text that names it.</summary>
public class SimpleRewardSource
{
    public SimpleRewardSourceType type;
    public int resourceId;

    /// <summary>The resource whose name describes the source.</summary>
    public int rid;
    public double rate;
    public int rateType;
    public double count;
    public double range;
    public string? extraDesc;
    public string? _desc;

    public int sortingOrder => (int)type;

    /// <summary>The extra text when set, else the name of resource <see cref="rid"/>; worked out once.</summary>
    public string desc
    {
        get
        {
            _desc ??= !string.IsNullOrEmpty(extraDesc) ? extraDesc : Resource.getResourceName(rid);
            return _desc;
        }
        set => _desc = value;
    }

    /// <summary>A VIP bonus equals any VIP bonus; a stage bonus only one of the same resource.</summary>
    public bool equal(SimpleRewardSource other) =>
        type == other.type
        && type switch
        {
            SimpleRewardSourceType.Vip => true,
            SimpleRewardSourceType.Stage => resourceId == other.resourceId,
            _ => false,
        };
}
