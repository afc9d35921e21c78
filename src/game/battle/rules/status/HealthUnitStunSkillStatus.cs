/*
 * Names stun states with the same values as HealthUnitHoldSkill's private constants.
 */
namespace Zenthra.Battle.Rules.Status;

public static class HealthUnitStunSkillStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}
