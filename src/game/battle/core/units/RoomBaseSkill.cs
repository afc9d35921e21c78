namespace Zenthra.Battle.Core.Units;

/// <summary>A skill attached to the arena unit.</summary>
public class RoomBaseSkill : UnitBaseSkill
{
    public Room? room { get; set; }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        room = owner as Room;
    }

    public override void stop(bool dispose) => base.stop(dispose);
}
