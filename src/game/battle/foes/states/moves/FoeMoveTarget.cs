using System;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>The unit a walking foe heads for, watched for its death and its moves while it is the target.</summary>
public sealed class FoeMoveTarget
{
    private readonly Action _onDead;
    private readonly Action _onMoved;

    public FoeMoveTarget(Action onDead, Action onMoved)
    {
        _onDead = onDead;
        _onMoved = onMoved;
    }

    public HealthUnit? unit { get; private set; }

    /// <summary>Moves both watches from the old target to the new one; none watches nothing.</summary>
    public void set(HealthUnit? value)
    {
        if (unit == value)
            return;
        unwatch(unit);
        unit = value;
        if (unit == null)
            return;
        if (unit.healthIns != null)
            unit.healthIns.unitDeadEvent += _onDead;
        (unit.node as CCNode)?.onPositionChangedAdd(_onMoved);
    }

    private void unwatch(HealthUnit? old)
    {
        if (old == null)
            return;
        if (old.healthIns != null)
            old.healthIns.unitDeadEvent -= _onDead;
        (old.node as CCNode)?.onPositionChangedRemove(_onMoved);
    }
}
