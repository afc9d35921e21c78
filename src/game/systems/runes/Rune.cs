namespace Zenthra.Systems.Runes;

/// <summary>The limits of runes: twelve qualities and ten slots.</summary>
public static class Rune
{
    public const int MinQuality = 1;
    public const int MaxQuality = 12;
    public const int MinSlotId = 1;
    public const int MaxSlotId = 10;

    /// <summary>The reward channel under which merged copies are counted.</summary>
    public const string ChannelAutoMerge = "autoMerge";

    /// <summary>The reward channel of the rune chest's winnings.</summary>
    public const string ChannelRuneChest = "runeChest";
}
