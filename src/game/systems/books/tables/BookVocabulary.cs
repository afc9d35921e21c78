using System.Collections.Generic;

namespace Zenthra.Systems.Books;

/// <summary>Book qualities, from the plain first tier to the unrivalled fourth.</summary>
public static class BookQuality
{
    public const int Q1 = 1;
    public const int Q2 = 2;
    public const int Q3 = 3;
    public const int Q4 = 4;
    public const int Max = 4;

    public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string>
    {
        [Q1] = "入门",
        [Q2] = "稀有",
        [Q3] = "传说",
        [Q4] = "绝世",
    };

    public static string GetName(int quality) => Names.GetValueOrDefault(quality, "空");
}

/// <summary>The type words a book carries: its genres and the roles that put it into special pools.</summary>
public static class BookType
{
    public const string Pet = "pet";
    public const string TipsBag = "tipsBag";
    public const string Jz = "jz";
    public const string NormalAttack = "normalAttack";
    public const string Attack = "attack";
    public const string Health = "health";
    public const string Attr = "attr";
    public const string DF = "df";
    public const string Special = "special";
    public const string Auto = "auto";

    /// <summary>"surprise" books are carried in the table but never pooled.</summary>
    public const string Surprise = "surprise";

    public static readonly IReadOnlyDictionary<string, string> Names = new Dictionary<
        string,
        string
    >
    {
        [Pet] = "神鸟",
        [TipsBag] = "锦囊",
        [Jz] = "环绕飞剑",
        [NormalAttack] = "气波",
        [Attack] = "攻击",
        [Health] = "血量",
        [Attr] = "属性",
        [DF] = "落剑",
        [Special] = "特殊",
        [Auto] = "自动",
    };

    /// <summary>The seven genres in the order the sect window lists them and the offer rule walks them.</summary>
    public static readonly IReadOnlyList<string> GenrePool =
    [
        Attack,
        Attr,
        NormalAttack,
        DF,
        Pet,
        TipsBag,
        Jz,
    ];

    public static readonly IReadOnlySet<string> TypesByCommon = new HashSet<string>(GenrePool);

    public static string GetName(string? type) =>
        type != null && Names.TryGetValue(type, out string? name) ? name : "空";
}

/// <summary>The pool an offered book was drawn from.</summary>
public static class BookSourcePriority
{
    public const int P0 = 0;
    public const int P1 = 1;
    public const int XTJ = 2;
}

/// <summary>How a select row takes its genre pool from run to run.</summary>
public static class BookSelectPoolType
{
    public const string Sequence = "sequence";
    public const string SequenceAndRandom = "sequenceAndRandom";
    public const string Random = "random";
}

/// <summary>How a refresh source becomes available.</summary>
public static class BookRefreshUnlockType
{
    public const string ByBattle = "byBattle";
    public const string ByMonthCard = "byMonthCard";
}

/// <summary>The entries of a refresh source's quality-change bag: only <see cref="Up"/> raises the quality.</summary>
public static class BookRefreshChangeQualityType
{
    public const int None = 0;
    public const int Up = 1;
}

/// <summary>How a refresh is paid for.</summary>
public static class BookRefreshType
{
    public const string Ads = "ads";
    public const string MonthCard = "monthCard";
}
