namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>Hit limit of one strike of a series, and its place in the series (which picks its animation).</summary>
public sealed class BulletJQIns
{
    public BulletJQIns(int triggerCount, int index)
    {
        this.triggerCount = triggerCount;
        this.index = index;
    }

    public int triggerCount;
    public int index;
}
