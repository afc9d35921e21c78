namespace Zenthra.Systems.Race;

/// <summary>The weapon of each theme, by theme id minus 1: sword, fist gloves, bow.</summary>
public static class RaceWeapon
{
    /// <summary>Component names in the race's UI package.</summary>
    public static readonly string[] weaponIconName = ["剑_icon", "拳_icon", "弓_icon"];

    public static readonly string[] weaponNames = ["剑", "拳套", "弓箭"];
}
