/*
 * Lists the damage and day of each duel in the current period under the boss's title. OnInit
 * copies the records, picks the filled or empty page and sizes the list, and itemRenderer turns
 * each record into a row. Nothing here subscribes to data changes, so a duel added later shows
 * only in a newly opened window.
 */
using System;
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

/// <summary>This period's duels, oldest first: the damage of each and the day it was fought.</summary>
public sealed class DuelRecordWindow : PopupWindow<DuelRecordMainNode>
{
    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "EducationUI",
        "EnergyAddUI"
    );
    private List<DuelDamageData> _records = new();

    public DuelRecordWindow()
    {
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "DuelRecordMainNode";
    }

    public DuelRecordNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        viewNode.list.ItemRenderer = itemRenderer;
        DuelRankDataRoot? root = EducationNode.Instance?.mainData.duelRankDataRoot;
        if (root?.getCurrFoeConfig() is { } boss)
            viewNode.bossTitle.Text = LocalizedUtils.StringForKey(boss.basic.name ?? "");
        // A missing root, period or record list ends as an empty list, which selects the empty
        // page.
        _records = root?.curr?.damageDatas is { } records ? new(records) : new();
        viewNode.status.SelectedPage = _records.Count > 0 ? "fill" : "empty";
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _records.Count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not DuelRecordCellNode cell || index >= _records.Count)
            return;
        DuelDamageData record = _records[index];
        // Rounds count from 1, so index 0 is round 1. The order is that of damageDatas, as nothing
        // sorts it here.
        cell.roundLabel.Text = LocalizedUtils.Format(
            "第{0}场",
            (index + 1).ToString(CultureInfo.InvariantCulture)
        );
        cell.damageNode.recordLabel.Text = ObjectConvert.toMPLString(record.damage);
        // The time is in Unix seconds and is shifted to UTC+8 before the day is taken, so a duel
        // at 16:30 UTC carries the next day's date.
        cell.timeLabel.Text = DuelRecordCellNode.ConvertToCstYmd(record.time);
    }
}
