/*
 * Names the kinds of store product as text, each equal to its constant's name. Comparison is
 * case-sensitive by default, so data that names a kind must keep the exact camel case: monthCard
 * matches, monthcard does not.
 */
namespace Zenthra.Data.Names;

/// <summary>Kinds of store products.</summary>
public static class ShopProductType
{
    public const string bp = "bp";
    public const string chapterPack = "chapterPack";
    public const string noAdCard = "noAdCard";
    public const string resCard = "resCard";
    public const string monthCard = "monthCard";
    public const string offlineCard = "offlineCard";
    public const string dayPack = "dayPack";
    public const string weekPack = "weekPack";
    public const string monthPack = "monthPack";
    public const string normalFund = "normalFund";
    public const string endlessFund = "endlessFund";
    public const string beginnerPack = "beginnerPack";
    public const string inn = "inn";
    public const string optCardPack = "optCardPack";
    public const string chooseOneCardPack = "chooseOneCardPack";
}
