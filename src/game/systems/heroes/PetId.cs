namespace Zenthra.Systems.Heroes;

/// <summary>Pets the battle treats apart.</summary>
public static class PetId
{
    /// <summary>The pet whose attack animations follow its attack's effect type.</summary>
    public const int WucaiPet = 8;
}
