using System.Collections.Generic;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.World;

/// <summary>What the battle's book offers need of the skill-book system: its table, the run's rule and refreshes.</summary>
public interface IBattleBooks
{
    IEnumerable<BookConfig> bookConfigs { get; }

    BookConfig? getBookConfig(int id);

    /// <summary>The main chapters' current chapter: books of later chapters stay out of the pools.</summary>
    int currentMainChapter { get; }

    /// <summary>The player's battle index, for books that appear every so many battles.</summary>
    int actualBattleIndex { get; }

    IBookGenerateRule generateRule(BookGenerateRuleParameters parameters);

    /// <summary>The rule a run taken up again plays on with, as it began; the player's book state is not touched.</summary>
    IBookGenerateRule ruleByRecord(IRecordBookData record);

    IEnumerable<IBookRefreshData> bookRefreshDatas { get; }

    IBookRefreshData? getBookRefreshData(int id);

    /// <summary>A better quality the refresh may lift the offer to, or -1.</summary>
    int getBookRefreshChangeQuality(
        IBookRefreshData refresh,
        List<int> sequence,
        List<int> candidates
    );

    void addBookRefreshCount(IBookRefreshData refresh);
}
