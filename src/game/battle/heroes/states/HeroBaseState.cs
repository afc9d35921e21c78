using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Skeletons;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The base of every hero state: it knows its hero and listens to the hero's current skeleton.</summary>
public abstract class HeroBaseState : UnitBaseState
{
    public Hero? hero { get; private set; }

    public override SkeletonAnimation? sa => hero?.sa;

    public SkinIns? skinIns => hero?.skinIns;

    public HeroIns? ins => hero?.ins;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        hero = owner.unit as Hero;
    }

    public override void Dispose()
    {
        hero = null;
        base.Dispose();
    }
}
