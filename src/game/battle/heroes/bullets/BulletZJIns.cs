namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>How many hits a slash deals in all.</summary>
public sealed class BulletZJIns
{
    public int triggerCount = 1;
}
