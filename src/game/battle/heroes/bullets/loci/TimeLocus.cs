using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>Moves nothing: ends itself (and so stops its unit) once its row's effect time has passed.</summary>
public class TimeLocus : Locus
{
    public float currentDelay;
    public float delay;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        currentDelay = 0f;
        delay = data?.config?.effectTime ?? 0f;
    }

    public override void enableUpdate(float dt)
    {
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        _normalOver = true;
        unit?.arriveTarget();
    }
}
