using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Data.Modes;

/// <summary>Prefixes by which reward keys name battle skills.</summary>
public static class BattleSkill
{
    public const string CaseProp = "caseProp";
    public const string Ability = "ability";
    public const string Book = "book";

    public const int CasePropId = 1;
    public const int AbilityId = 2;
    public const int BookId = 3;
    public const int TestBookId = 99;

    public static readonly IReadOnlyList<KeyValuePair<int, string>> Keys =
    [
        new(CasePropId, CaseProp),
        new(AbilityId, Ability),
        new(BookId, Book),
    ];

    private static Dictionary<string, int>? _ids;

    public static IReadOnlyDictionary<string, int> Ids
    {
        get
        {
            if (_ids == null)
            {
                var ids = new Dictionary<string, int>();
                foreach (var pair in Keys)
                    ids[pair.Value] = pair.Key;
                _ids = ids;
            }
            return _ids;
        }
    }

    /// <summary>
    /// Matches a reward key such as "book12": the kind id of its prefix and the number after it.
    /// A key whose rest is not a whole number matches nothing.
    /// </summary>
    public static (bool found, int id, int number) CheckContains(string text)
    {
        foreach (var pair in Keys)
        {
            if (!text.StartsWith(pair.Value, System.StringComparison.Ordinal))
                continue;
            string rest = text.Replace(pair.Value, "", System.StringComparison.Ordinal);
            if (
                !int.TryParse(
                    rest,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int number
                )
            )
                return (false, 0, 0);
            return (true, pair.Key, number);
        }
        return (false, 0, 0);
    }
}
