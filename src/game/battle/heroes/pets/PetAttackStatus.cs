/*
 * Integer constants for eight distinct phases, 0 to 7, so that a state can hold its phase in an
 * int.
 */
namespace Zenthra.Battle.Heroes.Pets;

/// <summary>The phases of a pet's attack run.</summary>
public static class PetAttackStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int MoveBack = 4;
    public const int MoveBackOver = 5;
    public const int Change = 6;
    public const int Over = 7;
}
