namespace Zenthra.Rewards;

/// <summary>What a chest category presents.</summary>
public static class ChestCategoryType
{
    public const string Normal = "normal";
    public const string Equipment = "equipment";
    public const string Avatar = "avatar";
    public const string Rune = "rune";
    public const string Relic = "relic";
    public const string RelicChip = "relicChip";
}

public static class ChestRateType
{
    public const int Normal = 0;
}

/// <summary>What a draw of a pool grants.</summary>
public static class ChestPoolType
{
    public const string Equipment = "equipment";
    public const string Reset = "reset";
    public const string Random = "random";
    public const string Normal = "normal";
    public const string Treasure = "treasure";
    public const string Mat = "mat";
    public const string Rune = "rune";
    public const string Relic = "relic";
    public const string RelicChip = "relicChip";

    /// <summary>The chest mode that grants every pool at each draw.</summary>
    public const string Sequence = "sequence";
}

/// <summary>How a pool's guaranteed category moves on from one period to the next.</summary>
public static class ChestPoolBaodiCategoryType
{
    public const string Seq = "seq";
    public const string SeqByAlt = "seqByAlt";
}

public static class ChestPoolBaodiLimitType
{
    public const string AddByGetBaodi = "addByGetBaodi";
}

public static class ChestItemQuality
{
    public const int Quality4 = 4;
    public const int Quality3 = 3;
    public const int Quality2 = 2;
    public const int Quality1 = 1;
}

/// <summary>Chests with a fixed role.</summary>
public static class ChestItemId
{
    public const int RelicChestId = 5;
    public const int sliveChestId = 1;
    public const int goldChestId = 2;
    public const int rareChestId = 3;
    public const int specialRareChestId = 4;
}

public static class StoreItemId
{
    /// <summary>The store item that sells relic chests.</summary>
    public const int RelicChestId = 7;
}
