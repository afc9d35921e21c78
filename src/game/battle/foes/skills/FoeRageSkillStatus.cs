namespace Zenthra.Battle.Foes.Skills;

/// <summary>Steps of a foe's rage: filling, asking for the rage pose, raging, asking for the calm pose.</summary>
public enum FoeRageSkillStatus
{
    None = 0,
    Prepare = 1,
    PrepareOver = 2,
    Stay = 3,
    StayOver = 4,
}
