using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One of the two columns of side buttons on the home page. The right column holds the buttons of the timed
/// activities and the social systems, the left one the offers; hidden buttons take no room.
/// </summary>
public partial class EducationSideBtnListNode
{
    public const int LeftColumn = 0;
    public const int RightColumn = 1;

    private readonly List<ISideBtn> _btns = new();

    public EducationNode? mainNode { get; private set; }

    public int columnType { get; private set; }

    public UIList list => btnList;

    public IReadOnlyList<ISideBtn> btns => _btns;

    /// <summary>True while any shown button of the column has its dot lit.</summary>
    public bool hasRedPoint { get; private set; }

    public event Action? redPointChangeEvent;

    /// <summary>The buttons of a column, top to bottom; each system adds its own line.</summary>
    public static IEnumerable<ISideBtn> createButtons(int columnType)
    {
        if (columnType == RightColumn)
        {
            yield return InnSideBtn.CreateInstance();
            yield return ForgeActSideBtn.CreateInstance();
            yield return LimitedBuffSideBtn.CreateInstance();
        }
    }

    /// <summary>Builds the column once for the main screen; a second call keeps what is there.</summary>
    public void reload(EducationNode node, int type)
    {
        if (mainNode == node && columnType == type && _btns.Count > 0)
            return;
        clear();
        mainNode = node;
        columnType = type;
        foreach (ISideBtn btn in createButtons(type))
            addBtn(btn, true, false);
        relayout();
    }

    public void addBtn(ISideBtn btn, bool needInitBtn, bool needReloadView)
    {
        if (btn is not UIObject obj)
            return;
        obj.Name = btn.GetType().Name;
        btnList.AddChild(obj);
        _btns.Add(btn);
        btn.visibleChangeEvent = relayout;
        btn.redDotChangeEvent = recountRedDot;
        if (needInitBtn && mainNode != null)
            btn.reload(mainNode);
        if (needReloadView && btn is ISideAniBtn ani)
            ani.reloadVisible();
        recountRedDot();
    }

    public void removeBtn(ISideBtn btn)
    {
        if (!_btns.Remove(btn))
            return;
        btn.visibleChangeEvent = null;
        btn.redDotChangeEvent = null;
        if (btn is UIObject obj)
        {
            btnList.RemoveChild(obj);
            obj.Dispose();
        }
        relayout();
    }

    /// <summary>The first button of that class in the column, for windows that fly to it or shrink into it.</summary>
    public T? findBtn<T>()
        where T : class, ISideBtn
    {
        foreach (ISideBtn btn in _btns)
            if (btn is T found)
                return found;
        return null;
    }

    // The list folds hidden buttons away by itself; what is left is the dot summary.
    private void relayout() => recountRedDot();

    private void recountRedDot()
    {
        bool any = false;
        foreach (ISideBtn btn in _btns)
            any |= btn is UIObject { Visible: true } && btn.isRedPoint;
        if (any == hasRedPoint)
            return;
        hasRedPoint = any;
        redPointChangeEvent?.Invoke();
    }

    private void clear()
    {
        foreach (ISideBtn btn in _btns.ToArray())
            removeBtn(btn);
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (ISideBtn btn in _btns)
        {
            btn.visibleChangeEvent = null;
            btn.redDotChangeEvent = null;
        }
        _btns.Clear();
        mainNode = null;
        base.Dispose();
    }
}
