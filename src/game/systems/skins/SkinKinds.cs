namespace Zenthra.Systems.Skins;

/// <summary>Where the player stands with a skin.</summary>
public static class SkinStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Get = 2;
    public const int Selected = 3;
}

/// <summary>How strongly a skin in use claims the hero's look; the highest wins.</summary>
public static class SkinPriority
{
    public const int Default = 0;
    public const int Equipment = 1;
    public const int Vanity = 2;
    public const int Skin = 3;
}

/// <summary>What put a skin on the hero.</summary>
public static class SkinType
{
    public const int Default = 0;
    public const int Weapon = 1;
    public const int Skin = 2;
    public const int Equipment = 3;
}
