using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// A side column of the home page. It holds its systems' buttons in their order, shows those that want to show,
/// and past <see cref="foldCount"/> of them folds the rest behind an arrow that carries their dots.
/// </summary>
public partial class EducationSideBtnListNode
{
    private readonly List<ISideBtn> _btns = new();
    private readonly List<UIObject> _folded = new();
    private readonly Action _relayout;
    private readonly Action _recountRedDot;

    public EducationSideBtnListNode()
    {
        _relayout = relayout;
        _recountRedDot = reloadRedDot;
    }

    public EducationNode? mainNode { get; private set; }

    /// <summary>0 the left column, 1 the right one.</summary>
    public int columnType { get; private set; }

    /// <summary>How many shown buttons the column holds before it folds the rest; the left column has little room.</summary>
    public int foldCount => columnType == SideBtnCatalog.Left ? 3 : int.MaxValue;

    public bool isExpanded { get; private set; }

    public IReadOnlyList<ISideBtn> btns => _btns;

    /// <summary>The column's list component, whose children are the buttons it shows.</summary>
    public UIList list => btnList;

    public EducationSideBtnListNode listNode => this;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        foldBtn.OnClick.Add(onClickFoldBtn);
    }

    /// <summary>Builds the column's fixed buttons, in slot order, and binds each to the main screen.</summary>
    public void reload(EducationNode node, int type)
    {
        clear();
        mainNode = node;
        columnType = type;
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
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

    /// <summary>Adds a button at the column's end; the column follows its visibility and its dot from then on.</summary>
    public void addBtn(ISideBtn btn, bool needInitBtn, bool needReloadView)
    {
        if (btn is not UIObject obj || _btns.Contains(btn))
            return;
        _btns.Add(btn);
        btnList.AddChild(obj);
        btn.visibleChangeEvent -= _relayout;
        btn.visibleChangeEvent += _relayout;
        btn.redDotChangeEvent -= _recountRedDot;
        btn.redDotChangeEvent += _recountRedDot;
        if (needInitBtn && mainNode != null)
            btn.reload(mainNode);
        if (needReloadView && btn is ISideAniBtn ani)
            ani.reloadVisible();
        relayout();
    }

    /// <summary>Takes a button out of the column and disposes it.</summary>
    public void removeBtn(ISideBtn btn)
    {
        if (!_btns.Remove(btn))
            return;
        btn.visibleChangeEvent -= _relayout;
        btn.redDotChangeEvent -= _recountRedDot;
        if (btn is UIObject obj)
        {
            _folded.Remove(obj);
            obj.RemoveFromParent();
            obj.Dispose();
        }
        relayout();
    }

    /// <summary>Puts the shown buttons back in column order, folding those past the limit unless the column is open.</summary>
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
                if (obj.Parent == btnList)
                    btnList.RemoveChild(obj);
                continue;
            }
            if (obj.Visible)
                shown++;
            // Moving each kept button to the end leaves the list in column order.
            if (obj.Parent == btnList)
                btnList.SetChildIndex(obj, btnList.NumChildren - 1);
            else
                btnList.AddChild(obj);
        }
        foldBtn.Visible = _folded.Count > 0 || isExpanded && shown > foldCount;
        isFolded.SelectedPage = isExpanded ? "no" : "yes";
        reloadRedDot();
    }

    /// <summary>The arrow's dot: one of the folded buttons has something waiting.</summary>
    public void reloadRedDot()
    {
        if (IsDisposed)
            return;
        bool any = false;
        foreach (ISideBtn btn in _btns)
        {
            if (btn is UIObject obj && _folded.Contains(obj) && btn.isRedPoint)
                any = true;
        }
        redPointStatus.SelectedPage = any ? "redPoint" : "none";
    }

    private void onClickFoldBtn()
    {
        isExpanded = !isExpanded;
        relayout();
    }

    private void clear()
    {
        foreach (ISideBtn btn in _btns.ToArray())
            removeBtn(btn);
        _btns.Clear();
        _folded.Clear();
        isExpanded = false;
    }

    private void onDestroyAction()
    {
        if (mainNode != null)
            mainNode.onDestroyAction -= onDestroyAction;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        foreach (ISideBtn btn in _btns)
        {
            btn.visibleChangeEvent -= _relayout;
            btn.redDotChangeEvent -= _recountRedDot;
        }
        // Folded buttons are off the list, so the list's disposal would not reach them.
        foreach (UIObject obj in _folded)
            obj.Dispose();
        _folded.Clear();
        _btns.Clear();
        base.Dispose();
    }
}
