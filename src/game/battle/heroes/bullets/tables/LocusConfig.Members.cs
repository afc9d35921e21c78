namespace Zenthra.Battle.Heroes;

/// <summary>One trajectory row: speed and the homing and timing settings of the path classes.</summary>
public sealed partial class LocusConfig
{
    public string @class => Class;
    public float speed => Speed;
    public int count => Count;
    public float homingInterval => HomingInterval;

    /// <summary>Largest turn per steering step, degrees.</summary>
    public float homingAngle => HomingAngle;

    public float homingDuration => HomingDuration;
    public float effectTime => EffectTime;
}
