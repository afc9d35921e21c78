using System.Collections.Generic;

namespace Zenthra.Data.Tasks;

/// <summary>Counting rules that task rows name in their cal column.</summary>
public static class CalType
{
    public const int Add = 0;
    public const int More = 1;
    public const int Equal = 2;
    public const int MoreDay = 3;
    public const int OneDay = 4;
    public const int MoreThenRefresh = 5;
    public const int MoreDayAdd = 6;
    public const int Max = 7;

    private static readonly Dictionary<string, int> Names = new()
    {
        ["add"] = Add,
        ["more"] = More,
        ["equal"] = Equal,
        ["moreDay"] = MoreDay,
        ["oneDay"] = OneDay,
        ["moreThenRefresh"] = MoreThenRefresh,
        ["moreDayAdd"] = MoreDayAdd,
        ["max"] = Max,
    };

    /// <summary>The code of a rule name; 0 (add) for null or an unlisted name.</summary>
    public static int GetType(string? name) =>
        name != null && Names.TryGetValue(name, out int code) ? code : Add;
}
