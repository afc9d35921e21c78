using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules;

/// <summary>Base of every skill that runs on a health unit; it may hold one vote on the unit's invincibility.</summary>
public class HealthUnitBaseSkill : UnitBaseSkill
{
    protected HealthUnit? _healthUnit;
    private bool _invincible;

    public HealthUnit? healthUnit => _healthUnit;

    /// <summary>A repeated value casts no second vote.</summary>
    public bool invincible
    {
        get => _invincible;
        set
        {
            if (value == _invincible)
                return;
            _invincible = value;
            if (_healthUnit == null)
                return;
            _healthUnit.invincibleCount += value ? 1 : -1;
        }
    }

    /// <summary>The battle scene's layer for effects and pickups.</summary>
    protected INode? effectLayer => battleScene?.effectNode;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _healthUnit = unit as HealthUnit;
    }

    public override void stop(bool dispose)
    {
        _healthUnit = null;
        base.stop(dispose);
    }
}
