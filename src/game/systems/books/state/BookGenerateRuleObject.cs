using System.Collections.Generic;
using Zenthra.Battle.Core.World;

namespace Zenthra.Systems.Books;

/// <summary>
/// One battle's offer rule: the genres of the first pool with their shares, those of the second, the fortune
/// row that plans the offer qualities, and the books that must be offered.
/// </summary>
public sealed class BookGenerateRuleObject : IBookGenerateRule
{
    public const float FullShare = 1f;

    private List<string?>? _extractTypeList;

    public OrderedDictionary<string, float> p0extractTypes { get; set; } = new();
    public OrderedDictionary<string, float> p1extractTypes { get; } = new();
    public BookSelectFortuneConfig? bookSelectFortuneCon { get; set; }
    public List<BookSelectQualityPriorityConfig>? qualityPriorityList { get; set; }
    public List<int> specialBookIds { get; } = new();
    public int originFortune { get; set; }
    public int currentForture { get; set; }

    IReadOnlyList<int> IBookGenerateRule.specialBookIds => specialBookIds;

    /// <summary>The first pool's genres in drawing order: roles before the common genres, larger shares first.</summary>
    public IReadOnlyList<string?> getExtractTypeList()
    {
        if (_extractTypeList != null)
            return _extractTypeList;
        var keys = new List<string>(p0extractTypes.Keys);
        // A stable sort keeps genres of equal share in the order they were dealt.
        var ordered = new List<string?>(keys.Count);
        foreach (bool common in new[] { false, true })
        {
            var group = keys.FindAll(key => BookType.TypesByCommon.Contains(key) == common);
            ordered.AddRange(stableByShareDescending(group));
        }
        _extractTypeList = ordered;
        return _extractTypeList;
    }

    private IEnumerable<string> stableByShareDescending(List<string> group)
    {
        var indexed = new List<(string key, int at)>();
        for (int i = 0; i < group.Count; i++)
            indexed.Add((group[i], i));
        indexed.Sort(
            (a, b) =>
            {
                int byShare = p0extractTypes
                    .GetValueOrDefault(b.key, 0)
                    .CompareTo(p0extractTypes.GetValueOrDefault(a.key, 0));
                return byShare != 0 ? byShare : a.at.CompareTo(b.at);
            }
        );
        foreach (var entry in indexed)
            yield return entry.key;
    }

    /// <summary>
    /// The rule of a continued run: its first pool's shares and its two fortunes as saved, and the table's row of the
    /// fortune it plays at, so a loss is still counted against that fortune. Nothing is drawn or spent.
    /// </summary>
    public static BookGenerateRuleObject byRecord(IRecordBookData record, BookConfigRoot? table)
    {
        var rule = new BookGenerateRuleObject
        {
            originFortune = record.originForture,
            currentForture = record.currentForture,
            bookSelectFortuneCon = table?.SelectFortune.GetValueOrDefault(record.currentForture),
        };
        foreach (var entry in record.extractTypes)
            rule.p0extractTypes[entry.Key] = entry.Value;
        return rule;
    }
}
