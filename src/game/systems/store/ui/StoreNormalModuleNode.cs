/*
 * Shows one store module as an optional title above a list of item cards, and sizes itself to the
 * cards that are visible. reload stores the node and module data, replaces the open-data watch and
 * calls reloadView, which sets the title and refills the list. After a refill the module listens
 * to each card's visibleChangeEvent and recomputes its own visibility and height when one fires.
 * The watch supplies two more triggers: a data change rebuilds the view, and an update refreshes
 * the remaining time on pack modules.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A titled block of cards; it hides when none of its cards shows and grows to its last shown card.</summary>
public partial class StoreNormalModuleNode : IStoreModuleNode
{
    public const string PackPage = "pack";
    public const string RemainFormat = "剩余时间：{0}";
    public const float BottomMargin = 50f;

    // The period packs (daily, weekly, monthly) wear the pack title with the time left of their period.
    private static readonly HashSet<int> PackModules = [7, 8, 9];

    private readonly List<IStoreItemNode> _cards = new();

    public EducationNode? educationNode { get; private set; }
    public StoreNormalModuleData? moduleData { get; private set; }
    public int openId { get; private set; }
    private OpenWatch? _openWatch;
    /// <summary>
    /// Created on first use by reload; openData and unbindOpenData read the field instead, so they
    /// never create a watch.
    /// </summary>
    private OpenWatch openWatch => _openWatch ??= new(onOpenDataChange, onUpdateAction);

    public OpenData? openData => _openWatch?.watched;

    public UIList cellList => list;

    public float alpha
    {
        get => Alpha;
        set => Alpha = value;
    }

    public bool touchable
    {
        get => Touchable;
        set => Touchable = value;
    }

    private bool isPack => moduleData != null && PackModules.Contains(moduleData.id);

    public void reload(EducationNode node, StoreModuleData data)
    {
        educationNode = node;
        // Data of another kind becomes null here, which leaves an empty title, no cards and a
        // hidden module. It must be set before isPack is read.
        moduleData = data as StoreNormalModuleData;
        openId = data.config.openId;
        list.ItemProvider = cardUrl;
        list.ItemRenderer = renderCard;
        unbindOpenData();
        openWatch.watch(node.mainData.openDataRoot.getData(openId));
        if (isPack)
            title.type.SelectedPage = PackPage;
        reloadView();
    }

    public void reloadView()
    {
        reloadTitle();
        reloadList(moduleData);
    }

    public void reloadTitle()
    {
        hasTitle.SelectedIndex = moduleData?.config.hasTitle == true ? 1 : 0;
        if (isPack)
            hasTitle.SelectedPage = PackPage;
        title.Title = moduleData?.config.localizedName ?? "";
    }

    public void reloadList(StoreNormalModuleData? data)
    {
        // Cards drop the handler before the refill and get it back after it, so visibility changes
        // during rendering do not call reloadVisible card by card; the one call at the end covers
        // them.
        unbindCards();
        list.NumItems = 0;
        list.NumItems = data?.itemList.Count ?? 0;
        list.EnsureLayout();
        reloadHeight();
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is IStoreItemNode card)
            {
                card.visibleChangeEvent += reloadVisible;
                _cards.Add(card);
            }
        }
        reloadVisible();
    }

    public void reloadVisible()
    {
        bool any = false;
        for (int i = 0; i < list.NumChildren; i++)
            any |= list.GetChildAt(i)?.Visible == true;
        Visible = any;
        reloadHeight();
    }

    public void reloadHeight() => Height = getReloadedHeight();

    /// <summary>The list's top, its shown cards down to the last one's bottom, and a margin.</summary>
    public float getReloadedHeight()
    {
        list.EnsureLayout();
        float bottom = 0f;
        for (int i = 0; i < list.NumChildren; i++)
        {
            // Each shown card overwrites the last, so the final visible child sets the bottom.
            // With list.Y 60, ScaleY 1 and that card at Y 220 with height 200, the list becomes
            // 420 high and the result is 60 + 420 + 50 = 530; with no card shown it is 110.
            if (list.GetChildAt(i) is { Visible: true } card)
                bottom = card.Y + card.Height;
        }
        list.Height = bottom;
        return list.Y + list.Height * list.ScaleY + BottomMargin;
    }

    public void onOpenDataChange(OpenData data) => reloadView();

    public void onUpdateAction(OpenData data)
    {
        if (!isPack)
            return;
        // Past the end time the count stays at 0: an endTime of 1000 gives 60 at 940 and 0 at
        // 1010.
        int left = Math.Max(0, data.endTime - NTPManager.currentTime);
        // The clock ticks thirty times a second and the text moves once a second: while the seconds left, the
        // wording and the label's text are what made the last one, it would be made again the same.
        string format = LocalizedUtils.StringForKey(RemainFormat);
        if (
            left == _shownLeft
            && ReferenceEquals(format, _shownFormat)
            && ReferenceEquals(title.timeLabel.Text, _shownText)
        )
            return;
        string text = string.Format(
            CultureInfo.InvariantCulture,
            format,
            DateTimeFormatter.Default2Unit.GetFormatString(left)
        );
        title.timeLabel.Text = text;
        _shownLeft = left;
        _shownFormat = format;
        // Read back from the label, because the check above compares references with what the
        // label returns.
        _shownText = title.timeLabel.Text;
    }

    private int _shownLeft = -1;
    private string? _shownFormat;
    private string? _shownText;

    private string cardUrl(int index) =>
        moduleData != null && index < moduleData.itemList.Count
            ? moduleData.itemList[index].config.showUrl
            : "";

    private void renderCard(int index, UIObject obj)
    {
        if (obj is not IStoreItemNode card || educationNode == null || moduleData == null)
            return;
        obj.Name = "item" + moduleData.itemList[index].id;
        card.reload(educationNode, moduleData.itemList[index]);
    }

    private void unbindCards()
    {
        // Goes through _cards, not the list's children, so a card that has left the list is
        // released too.
        foreach (IStoreItemNode card in _cards)
            card.visibleChangeEvent -= reloadVisible;
        _cards.Clear();
    }

    private void unbindOpenData() => _openWatch?.release();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbindCards();
        unbindOpenData();
        base.Dispose();
    }
}
