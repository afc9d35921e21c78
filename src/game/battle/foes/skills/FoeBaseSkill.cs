using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>The base of the skills a foe runs beside its states: the foe, its view node and its record.</summary>
public class FoeBaseSkill : HealthUnitBaseSkill
{
    public Foe? enemy;
    public FoeNode? enemyNode;
    public FoeIns? foeIns;

    /// <summary>The overlay's foe UI; none in a headless battle.</summary>
    protected IFoeOverlay? foeOverlay => enemy?.battleObject?.overlay as IFoeOverlay;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        enemy = unit as Foe;
        enemyNode = enemy?.enemyNode;
        foeIns = enemy?.ins;
    }

    public override void stop(bool dispose)
    {
        enemy = null;
        enemyNode = null;
        foeIns = null;
        base.stop(dispose);
    }
}
