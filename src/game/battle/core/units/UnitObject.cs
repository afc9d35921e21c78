namespace Zenthra.Battle.Core.Units;

/// <summary>An attachment a unit starts, ticks every frame and stops together with itself.</summary>
public class UnitObject
{
    public Unit? unit;

    public virtual void start() { }

    public virtual void update(float dt) { }

    public virtual void stop() { }
}
