using System.Collections.Generic;
using System.Globalization;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Modes;

// Expands the prize templates into every main chapter's own prize rows and groups the packages by chapter.
public sealed partial class ChapterPrizeConfig
{
    /// <summary>The chapter kinds a template key may begin with, in the order they are tried.</summary>
    public static readonly string[] Kinds = [ChapterModeConfig.Survival, "normal"];

    public Dictionary<string, List<ChapterPrizeRuleConfig>> ruleConfigsByChapter { get; } = new();
    public OrderedDictionary<int, List<ChapterPrizeRewardConfig>> rewardConfigsByChapter { get; } =
        new();
    public OrderedDictionary<int, List<ChapterPackageConfig>> packageConfigsByChapter { get; } =
        new();
    public HashSet<string> rateKey { get; } = new();

    // The ids of every chapter's prize rows, to tell a saved state of a live row from one of a row since removed.
    private readonly HashSet<int> _rowIds = new();

    /// <summary>Whether the expanded table has a prize row of that id.</summary>
    public bool hasPrizeRow(int id) => _rowIds.Contains(id);

    public IReadOnlyDictionary<string, ChapterPrizeRuleConfig> ruleConfigs => Rule;
    public IReadOnlyDictionary<int, ChapterPackageConfig> packageConfigs => ChapterPackageConfig;
    public IReadOnlyDictionary<string, int> chapterPackageCheckCount => ChapterPackageCheckCount;

    public ChapterPackageConfig? getPackageConfig(int id) =>
        ChapterPackageConfig.GetValueOrDefault(id);

    /// <summary>
    /// Builds every chapter's prize rows and packages against the main chapter table. Prize row ids run in chapter
    /// order, so they change if a chapter or a template is ever inserted before others.
    /// </summary>
    public void reload(ChapterConfigRoot chapters)
    {
        ruleConfigsByChapter.Clear();
        rewardConfigsByChapter.Clear();
        packageConfigsByChapter.Clear();
        _rowIds.Clear();
        foreach (var (key, rule) in Rule)
        {
            rule.reload();
            foreach (string kind in Kinds)
            {
                if (!key.StartsWith(kind, System.StringComparison.Ordinal))
                    continue;
                if (!ruleConfigsByChapter.TryGetValue(kind, out List<ChapterPrizeRuleConfig>? list))
                    ruleConfigsByChapter[kind] = list = new();
                list.Add(rule);
            }
        }
        foreach (List<ChapterPrizeRuleConfig> list in ruleConfigsByChapter.Values)
            list.Sort((a, b) => a.StartChapter.CompareTo(b.StartChapter));
        rateKey.Clear();
        rateKey.UnionWith(RateKey);
        int nextId = 1;
        foreach (ChapterConfig chapter in chapters.configList)
        {
            var rows = new List<ChapterPrizeRewardConfig>();
            if (ruleOf(chapter) is { } rule)
            {
                var growth = chapters.getReward(chapter.id);
                int position = 1;
                foreach (ChapterPrizeRewardConfig template in rule.Reward)
                {
                    ChapterPrizeRewardConfig row = template.copy();
                    row.Id = nextId++;
                    row.ChapterId = chapter.id;
                    foreach (SimpleRewardConfig reward in row.reward)
                        if (reward.rewardKey != null && rateKey.Contains(reward.rewardKey))
                            reward.count *= growth.GetValueOrDefault(reward.rewardKey);
                    if (cardRewardOf(chapter.id, position) is { } card)
                        row.reward.add(card);
                    rows.Add(row);
                    _rowIds.Add(row.Id);
                    position++;
                }
            }
            rows.Sort((a, b) => a.CheckCount.CompareTo(b.CheckCount));
            rewardConfigsByChapter[chapter.id] = rows;
        }
        foreach (var (packageId, package) in ChapterPackageConfig)
        {
            if (chapters.getConfig(package.ChapterId) is not { } chapter)
                continue;
            package.Id = packageId;
            package.CheckCount = packageCheckCount(chapter);
            package.reload();
            if (
                !packageConfigsByChapter.TryGetValue(
                    chapter.id,
                    out List<ChapterPackageConfig>? list
                )
            )
                packageConfigsByChapter[chapter.id] = list = new();
            list.Add(package);
        }
        foreach (List<ChapterPackageConfig> list in packageConfigsByChapter.Values)
            list.Sort((a, b) => a.CheckCount.CompareTo(b.CheckCount));
    }

    private static string kindOf(ChapterConfig chapter) =>
        chapter.isSurvival ? ChapterModeConfig.Survival : "normal";

    // A chapter's own rule, else the last rule of its kind that has started by it, else the bare kind's.
    private ChapterPrizeRuleConfig? ruleOf(ChapterConfig chapter)
    {
        if (Rule.TryGetValue(chapter.id.ToString(CultureInfo.InvariantCulture), out var own))
            return own;
        string kind = kindOf(chapter);
        if (ruleConfigsByChapter.TryGetValue(kind, out List<ChapterPrizeRuleConfig>? list))
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i].StartChapter <= chapter.id)
                    return list[i];
        return Rule.GetValueOrDefault(kind);
    }

    // The card-set prize on the rule's chosen template from its first chapter on; the last set repeats.
    private SimpleRewardConfig? cardRewardOf(int chapterId, int position)
    {
        if (
            CardRule is not { } rule
            || chapterId < rule.StartChapter
            || position != rule.Index
            || rule.Sequence.Count == 0
        )
            return null;
        int set = rule.Sequence[
            System.Math.Min(rule.Sequence.Count - 1, chapterId - rule.StartChapter)
        ];
        return new SimpleRewardConfig
        {
            rewardType = SimpleRewardType.CardSet,
            rewardId = set,
            rewardQuality = 1,
            count = 1,
        };
    }

    private int packageCheckCount(ChapterConfig chapter)
    {
        int own = ChapterPackageCheckCount.GetValueOrDefault(
            chapter.id.ToString(CultureInfo.InvariantCulture)
        );
        return own != 0 ? own : ChapterPackageCheckCount.GetValueOrDefault(kindOf(chapter));
    }
}
