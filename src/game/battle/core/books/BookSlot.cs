namespace Zenthra.Battle.Core.Books;

/// <summary>The kinds of book choice: the level-up pick and the three NPC events.</summary>
public static class BookSlot
{
    public const string Normal = "normal";
    public const string GZ = "gz";
    public const string BZ = "bz";
    public const string XTJ = "xtj";

    /// <summary>The slots in the order their quality sequences are built and searched.</summary>
    public static readonly string[] Order = [Normal, GZ, BZ, XTJ];

    /// <summary>Offered whenever a draw would come back empty.</summary>
    public const int FallbackBookId = 1001;
}
