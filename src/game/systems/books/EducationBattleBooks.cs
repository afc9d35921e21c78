using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Data.Modes;
using Zenthra.Modes.Chapters;

namespace Zenthra.Systems.Books;

/// <summary>The book system as a battle's offers see it: the table, the player's refresh sources and the rule.</summary>
public sealed class EducationBattleBooks : IBattleBooks
{
    private readonly EducationData data;

    public EducationBattleBooks(EducationData data) => this.data = data;

    public bool serves(EducationData other) => ReferenceEquals(data, other);

    public IEnumerable<BookConfig> bookConfigs => data.bookConfigRoot.Config.Values;

    public BookConfig? getBookConfig(int id) => data.bookConfigRoot.getConfig(id);

    public int currentMainChapter =>
        ChapterDataHandler.Instance.dataRoot is { currentChapter: > 0 } chapters
            ? chapters.currentChapter
            : 1;

    public int actualBattleIndex => data.statisticData.actualBattleIndex;

    /// <summary>Fills in what only the game state knows (the player's days and progress, the mode's bounds).</summary>
    public IBookGenerateRule generateRule(BookGenerateRuleParameters parameters)
    {
        if (
            parameters.registerDay == 0
            && Account.AccountDataHandler.Instance.dataRoot is { } account
        )
            parameters.registerDay = account.getCurrentRegisterDay(BookClock.now());
        if (parameters.maxPassChapter == 0 && ChapterDataHandler.Instance.dataRoot is { } chapters)
            parameters.maxPassChapter = chapters.maxPassChapter;
        // A mode without its own difficulty row takes the chapter mode's fortune bounds.
        parameters.basicSetChapterCon ??= BasicSetDataHandler.Instance.configRoot?.getChapterConfig(
            parameters.battleMode,
            BattleMode.Chapter
        );
        // The tower counts its runs and losses on its root, the main chapters on each chapter.
        if (
            parameters.battleMode == BattleMode.Endless
            && EndlessChapterDataHandler.Instance.dataRoot is { } endless
        )
        {
            parameters.battleIndex = endless.battleCount;
            parameters.failCountsByForture ??= endless.failCountsByForture;
        }
        else if (
            parameters.failCountsByForture == null
            && parameters.battleMode == BattleMode.Chapter
            && ChapterDataHandler.Instance.dataRoot?.getChapterData(parameters.chapterId)
                is ChapterData chapter
        )
            parameters.failCountsByForture = chapter.failCountsByForture;
        return data.generateRule(parameters);
    }

    public IBookGenerateRule ruleByRecord(IRecordBookData record) =>
        BookGenerateRuleObject.byRecord(record, data.bookConfigRoot);

    public IEnumerable<IBookRefreshData> bookRefreshDatas => data.bookDataRoot.refreshDatas.Values;

    public IBookRefreshData? getBookRefreshData(int id) =>
        data.bookDataRoot.refreshDatas.GetValueOrDefault(id);

    public int getBookRefreshChangeQuality(
        IBookRefreshData refresh,
        List<int> sequence,
        List<int> candidates
    ) =>
        refresh is BookRefreshData own
            ? data.getBookRefreshChangeQuality(own, sequence, candidates)
            : -1;

    public void addBookRefreshCount(IBookRefreshData refresh)
    {
        if (refresh is BookRefreshData own)
            data.addBookRefreshCount(own);
    }
}
