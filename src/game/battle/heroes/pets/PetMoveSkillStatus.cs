namespace Zenthra.Battle.Heroes.Pets;

/// <summary>Where a pet's follow movement stands: parked, watching, catching up.</summary>
public static class PetMoveSkillStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int PrepareOver = 2;
    public const int Move = 3;
}
