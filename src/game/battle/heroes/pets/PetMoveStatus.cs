namespace Zenthra.Battle.Heroes.Pets;

/// <summary>The wait of a pet for its next attack: cooldown, turn, and a foe on screen.</summary>
public static class PetMoveStatus
{
    public const int None = 0;
    public const int Prepare1 = 1;
    public const int Prepare2 = 2;
    public const int StayPrepare = 3;
    public const int Stay = 4;
    public const int Over = 5;
}
