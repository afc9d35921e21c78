namespace Zenthra.Battle.Core;

/// <summary>How far foes may spawn to the left and to the right of the hero in a bounded arena.</summary>
public sealed class BattleDistanceParameters
{
    public float leftDistance;
    public float rightDistance;
}
