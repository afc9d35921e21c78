/*
 * Names the states HealthUnitInvincibleSkill moves through; None is the field's default before
 * startWithUnit.
 */
namespace Zenthra.Battle.Rules.Status;

public static class HealthUnitInvincibleStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
