using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Modes.Records;

/// <summary>
/// On the main screen's start: a run cut short last time is offered to be continued. Declining drops the record;
/// a record whose chapter is gone is dropped without asking.
/// </summary>
public sealed class ContinueBattleWindowPopupObject : PopupObject
{
    public const string Title = "提示";
    public const string Text = "{0}的挑战还未完成，是否要继续上次未完成的战斗？";

    private readonly EducationData _data;
    private readonly System.Action<
        SimpleChapterRootObject,
        ISimpleChapterData,
        RecordData
    > _continue;

    public ContinueBattleWindowPopupObject(
        EducationData data,
        System.Action<SimpleChapterRootObject, ISimpleChapterData, RecordData> onContinue
    )
    {
        _data = data;
        _continue = onContinue;
    }

    public override PopupNodeOption option => PopupNodeOption.ContinueBattleWindow;

    /// <summary>
    /// The run to offer: the last record still in battle whose mode is open and whose chapter exists. A record whose
    /// mode has no root stays for later; one whose chapter is gone, or a duel run of another period, is removed.
    /// </summary>
    public static (
        SimpleChapterRootObject root,
        ISimpleChapterData chapter,
        RecordData record
    )? find(EducationData data) => find(data, out _);

    private static (
        SimpleChapterRootObject root,
        ISimpleChapterData chapter,
        RecordData record
    )? find(EducationData data, out bool staleDuel)
    {
        staleDuel = false;
        if (data.recordDataRoot?.runningRecord is not { } record)
            return null;
        if (data.getChapterRootObject(record.battleMode) is not { } root)
            return null;
        if (root.dataRoot.getChapterData(record.chapterId) is not { } chapter)
        {
            data.removeRecordData(record.id);
            return null;
        }
        if (root.mode == BattleMode.Duel && !isCurrentDuelRun(data, record))
        {
            data.removeRecordData(record.id);
            staleDuel = true;
            return null;
        }
        return (root, chapter, record);
    }

    // A duel run only counts in the period it was fought in, never while the server settles that period, and
    // never when no period is running at all. A period whose end has passed counts nothing either, even before
    // the server has named the next one, as after a restart the week after.
    private static bool isCurrentDuelRun(EducationData data, RecordData record) =>
        data.duelRankDataRoot?.curr is { } curr
        && curr.period == DictionaryConvert.intValue(record.cacheData, "period", 0)
        && !curr.isClosed;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (find(_data, out bool staleDuel) is not var (root, chapter, record))
        {
            if (!staleDuel)
                return (false, true);
            // The dropped duel run hands the screen straight on to whatever waits behind it.
            PopupManager.Instance.triggerPopupOption();
            return (true, true);
        }
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.Format(Title),
                LocalizedUtils.Format(Text, LocalizedUtils.Format(chapter.name)),
                () => _continue(root, chapter, record),
                () => _data.removeRecordData(record.id)
            )
        );
        return (true, true);
    }
}
