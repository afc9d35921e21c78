using Zenthra.Battle.Core.Units;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes;

/// <summary>One pet unit's data in a battle: its row, its place among its kind, and the hero it belongs to.</summary>
public class PetIns : HealthUnitIns
{
    public PetConfig? config;

    /// <summary>Position among the hero's pets of the same list, from 0.</summary>
    public int index;

    /// <summary>A summoned pet makes one attack run and dies.</summary>
    public bool isSummon;

    public Hero? sourceHero;
}
