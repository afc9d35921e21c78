/*
 * Tells UnitQtsignSkill whether its fall-off timer is idle or running.
 */
namespace Zenthra.Battle.Rules.Status;

public static class UnitQtsignSkillStatus
{
    public const int None = 0;
    public const int Cooldown = 2;
}
