using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One of the home page's two side columns. Each system's button goes in here, top to bottom in slot order; a
/// hidden button folds away, so the column closes up whenever one appears or goes. Past
/// <see cref="foldCount"/> shown buttons the rest fold behind an arrow under the last one, which carries their
/// dots; the arrow opens them in a second column on the screen's side.
/// </summary>
public partial class EducationSideBtnListNode
{
    public const int LeftColumn = 0;
    public const int RightColumn = 1;

    /// <summary>Each column keeps three buttons, so that both end well above the home page's own buttons.</summary>
    public const int FoldCount = 3;

    /// <summary>From one column to the next, wide enough for the buttons' names.</summary>
    public const float ColumnPitch = 270f;

    private readonly List<ISideBtn> _btns = new();
    private readonly List<UIObject> _folded = new();
    private readonly Action _relayout;
    private readonly Action _recountRedPoint;

    public EducationSideBtnListNode()
    {
        _relayout = relayout;
        _recountRedPoint = recountRedPoint;
    }

    public EducationNode? mainNode { get; private set; }

    public int columnType { get; private set; }

    public IReadOnlyList<ISideBtn> btnList => _btns;

    /// <summary>True while any visible button of the column shows its dot.</summary>
    public bool hasRedPoint { get; private set; }

    public int foldCount => FoldCount;

    /// <summary>True while the buttons past the fold stand open beside the column.</summary>
    public bool isExpanded { get; private set; }

    /// <summary>The shown buttons past the fold, in column order, whether open or not.</summary>
    public IReadOnlyList<UIObject> foldedBtns => _folded;

    /// <summary>The column itself, whose <c>list</c> holds the buttons it shows.</summary>
    public EducationSideBtnListNode listNode => this;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        foldBtn.OnClick.Add(onClickFoldBtn);
    }

    /// <summary>Fills the column for the main screen, the left (0) or the right (1) one, in slot order.</summary>
    public void reload(EducationNode node, int type)
    {
        clear();
        mainNode = node;
        columnType = type;
        // The rest open towards the middle of the screen: right of the left column, left of the right one.
        moreList.SetMin(list.X + (type == LeftColumn ? ColumnPitch : -ColumnPitch), list.Y);
        var entries = new List<(int slot, Func<UIObject> make)>();
        foreach (var (column, slot, make) in SideBtnCatalog.All)
        {
            if (column == type)
                entries.Add((slot, make));
        }
        entries.Sort(static (a, b) => a.slot.CompareTo(b.slot));
        foreach (var (_, make) in entries)
        {
            if (make() is ISideBtn btn)
                addBtn(btn, true, false);
        }
        relayout();
    }

    /// <summary>Puts a button at the end of the column and listens to it.</summary>
    public void addBtn(ISideBtn btn, bool needInitBtn, bool needReloadView)
    {
        if (btn is not UIObject obj || _btns.Contains(btn))
            return;
        _btns.Add(btn);
        list.AddChild(obj);
        btn.visibleChangeEvent -= _relayout;
        btn.visibleChangeEvent += _relayout;
        btn.redDotChangeEvent -= _recountRedPoint;
        btn.redDotChangeEvent += _recountRedPoint;
        if (needInitBtn && mainNode != null)
            btn.reload(mainNode);
        if (needReloadView && btn is ISideAniBtn ani)
            ani.reloadVisible();
        relayout();
    }

    public void removeBtn(ISideBtn btn)
    {
        if (!_btns.Remove(btn))
            return;
        btn.visibleChangeEvent -= _relayout;
        btn.redDotChangeEvent -= _recountRedPoint;
        if (btn is UIObject obj)
        {
            _folded.Remove(obj);
            obj.RemoveFromParent();
            obj.Dispose();
        }
        relayout();
    }

    /// <summary>
    /// Puts the shown buttons back in column order, folding those past the limit: out of sight while the column is
    /// shut, in the second column while it is open. The lists place them at once, so a button's flight target is
    /// right in the same frame.
    /// </summary>
    public void relayout()
    {
        if (IsDisposed)
            return;
        _folded.Clear();
        int shown = 0;
        foreach (ISideBtn btn in _btns)
        {
            if (btn is not UIObject obj)
                continue;
            if (obj.Visible && shown >= foldCount)
            {
                _folded.Add(obj);
                continue;
            }
            if (obj.Visible)
                shown++;
            putLast(list, obj);
        }
        // With nothing left past the fold there is nothing to open.
        if (_folded.Count == 0)
            isExpanded = false;
        foreach (UIObject obj in _folded)
        {
            if (isExpanded)
                putLast(moreList, obj);
            else
                obj.Parent?.RemoveChild(obj);
        }
        list.EnsureLayout();
        moreList.EnsureLayout();
        placeFoldBtn();
        foldBtn.Visible = _folded.Count > 0;
        isFolded.SelectedPage = isExpanded ? "no" : "yes";
        recountRedPoint();
    }

    // Moving each kept button to the end leaves the list in column order.
    private static void putLast(UIList to, UIObject obj)
    {
        if (obj.Parent == to)
            to.SetChildIndex(obj, to.NumChildren - 1);
        else
            to.AddChild(obj);
    }

    // The arrow stands in the column under its last shown button, its dot on its upper right.
    private void placeFoldBtn()
    {
        float top = 0f;
        float middle = list.Width / 2f;
        foreach (UIObject child in list.Children)
        {
            if (!child.Visible)
                continue;
            top = child.MinY + child.Height + list.LineGap;
            middle = child.MinX + child.Width / 2f;
        }
        foldBtn.SetMin(list.X + middle - foldBtn.Width / 2f, list.Y + top);
        // The arrow's picture points down: shut, it points to where the rest will open; open, back to the column.
        bool towardsLeft = (columnType == RightColumn) != isExpanded;
        foldBtn.Rotation = towardsLeft ? 90f : -90f;
        redPoint.SetMin(foldBtn.MinX + foldBtn.Width - redPoint.Width + 10f, foldBtn.MinY - 4f);
    }

    private void recountRedPoint()
    {
        if (IsDisposed)
            return;
        bool any = false;
        bool folded = false;
        foreach (ISideBtn btn in _btns)
        {
            if (btn is not UIObject { Visible: true } obj || !btn.isRedPoint)
                continue;
            any = true;
            folded |= _folded.Contains(obj);
        }
        hasRedPoint = any;
        // Open, the buttons show their own dots.
        redPointStatus.SelectedPage = folded && !isExpanded ? "redPoint" : "none";
    }

    private void onClickFoldBtn()
    {
        isExpanded = !isExpanded;
        relayout();
    }

    private void clear()
    {
        while (_btns.Count > 0)
            removeBtn(_btns[^1]);
        _folded.Clear();
        isExpanded = false;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        clear();
        base.Dispose();
    }
}
