namespace Zenthra.Battle.Core.Units;

/// <summary>A cooldown: ready when attached, and again <see cref="delay"/> seconds after each use.</summary>
public class UnitDelayObject : UnitObject
{
    public float currentDelay;
    public float delay;

    public override void start() => currentDelay = delay;

    public override void update(float dt) => currentDelay += dt;

    public override void stop() { }

    public bool isEffect => currentDelay >= delay;

    public void resetDelay() => currentDelay = 0;
}
