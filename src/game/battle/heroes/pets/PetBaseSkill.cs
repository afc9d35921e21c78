using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>Base of the skills that run on a pet: it keeps the pet, its node, its data and its hero at hand.</summary>
public class PetBaseSkill : UnitBaseSkill
{
    public Pet? pet;
    public PetNode? petNode;
    public PetIns? petIns;
    public Hero? hero;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        pet = owner as Pet;
        petNode = pet?.petNode;
        petIns = pet?.petIns;
        hero = petIns?.sourceHero;
    }

    public override void stop(bool dispose)
    {
        pet = null;
        petNode = null;
        petIns = null;
        base.stop(dispose);
    }
}
