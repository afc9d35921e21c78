namespace Zenthra.Systems.Runes;

/// <summary>Who stands in an avatar cell of the rune chest.</summary>
public enum RuneChestAvatarObjectType
{
    Player = 0,
    Npc = 1,
}
