/*
 * Integer states of a repulse skill; 0 is what an int field holds before it is set.
 */
namespace Zenthra.Battle.Rules.Status;

public static class UnitRepulseSkillStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Repulse = 2;
}
