using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One of the home page's two side columns. Each system's button goes in here, top to bottom in slot order; a
/// hidden button folds away, so the column closes up whenever one appears or goes. Past
/// <see cref="foldCount"/> shown buttons the rest fold behind an arrow that carries their dots.
/// </summary>
public partial class EducationSideBtnListNode
{
    public const int LeftColumn = 0;
    public const int RightColumn = 1;

    /// <summary>The left column has the room of five buttons above the offline button.</summary>
    public const int LeftFoldCount = 5;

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

    public int foldCount => columnType == LeftColumn ? LeftFoldCount : int.MaxValue;

    public bool isExpanded { get; private set; }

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
    /// Puts the shown buttons back in column order, folding those past the limit unless the column is open. The
    /// list places them at once, so a button's flight target is right in the same frame.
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
            if (obj.Visible && shown >= foldCount && !isExpanded)
            {
                _folded.Add(obj);
                if (obj.Parent == list)
                    list.RemoveChild(obj);
                continue;
            }
            if (obj.Visible)
                shown++;
            // Moving each kept button to the end leaves the list in column order.
            if (obj.Parent == list)
                list.SetChildIndex(obj, list.NumChildren - 1);
            else
                list.AddChild(obj);
        }
        list.EnsureLayout();
        foldBtn.Visible = _folded.Count > 0 || isExpanded && shown > foldCount;
        isFolded.SelectedPage = isExpanded ? "no" : "yes";
        recountRedPoint();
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
        redPointStatus.SelectedPage = folded ? "redPoint" : "none";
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
