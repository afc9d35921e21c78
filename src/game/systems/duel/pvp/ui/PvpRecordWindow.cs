/*
 * Shows the results still queued in the current PvP period. OnInit takes them once through
 * recordsOf, chooses the "fill" or "empty" page by their count and sets the list length, after
 * which itemRenderer writes one row per record. Results queued or removed later do not alter the
 * open window's list.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>This arena period's bouts still on their way to the board: the player's score against the rival's.</summary>
public sealed class PvpRecordWindow : PopupWindow<PvpRecordMainNode>
{
    public const string ArenaTitle = "竞技场";
    public const string RoundFormat = "第{0}场";
    public const string RivalFormat = "对手得分 {0}";

    private readonly BaseUISource _uiSource = new(DuelChapterWindow.Package, "EnergyAddUI");
    private List<PvpRankSetObject> _records = new();

    public PvpRecordWindow()
    {
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "PvpRecordMainNode";
    }

    public PvpRecordNode viewNode { get; private set; } = null!;
    public IReadOnlyList<PvpRankSetObject> records => _records;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        // Must precede the item count below, as the list draws its rows through it.
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.bossTitle.Text = LocalizedUtils.StringForKey(ArenaTitle);
        // No EducationNode, no PvP data and no current period all lead to null here, which
        // recordsOf turns into an empty list.
        _records = recordsOf(EducationNode.Instance?.mainData.pvpRankDataRoot?.curr);
        viewNode.status.SelectedPage = _records.Count > 0 ? "fill" : "empty";
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _records.Count;
    }

    /// <summary>The period's bouts in the order they were fought.</summary>
    public static List<PvpRankSetObject> recordsOf(PvpPeriodData? period)
    {
        var list = period?.setQueries is { } queries
            ? new List<PvpRankSetObject>(queries.Values)
            : new();
        // Dictionary values come in no promised order. Ids are handed out in rising order by
        // PvpPeriodData.addSetQuery, so sorting by them restores the order of play. The list is a
        // copy, so the period's queue is not touched.
        list.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return list;
    }

    private void itemRenderer(int index, UIObject item)
    {
        // Ignores an item of another type or an index past the records.
        if (item is not PvpRecordCellNode cell || index >= _records.Count)
            return;
        PvpRankSetObject record = _records[index];
        cell.roundLabel.Text = LocalizedUtils.Format(
            RoundFormat,
            (index + 1).ToString(CultureInfo.InvariantCulture)
        );
        cell.damageNode.recordLabel.Text = ObjectConvert.toMPLString(record.OwnScore);
        cell.timeLabel.Text = LocalizedUtils.Format(
            RivalFormat,
            ObjectConvert.toMPLString(record.OtherScore)
        );
    }
}
