namespace Zenthra.Battle.Foes;

/// <summary>Passed to the listeners of a foe's finished death animation, who may make the body wait for its rewards.</summary>
public sealed class FoeDeathObject
{
    /// <summary>Seconds the dead foe stays after its death animation.</summary>
    public float rewardDelay;
}
