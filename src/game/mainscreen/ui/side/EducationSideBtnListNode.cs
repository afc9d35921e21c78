using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One of the home page's two side columns. Each system's button goes in here, top to bottom in the order below;
/// a hidden button folds away, so the column closes up whenever one appears or goes.
/// </summary>
public partial class EducationSideBtnListNode
{
    public const int LeftColumn = 0;
    public const int RightColumn = 1;

    private readonly List<ISideBtn> _btns = new();

    public EducationNode? mainNode { get; private set; }

    public int columnType { get; private set; }

    public IReadOnlyList<ISideBtn> btns => _btns;

    /// <summary>True while any visible button of the column shows its dot.</summary>
    public bool hasRedPoint { get; private set; }

    /// <summary>Fills the column for the main screen: the left (0) or the right (1) one.</summary>
    public void reload(EducationNode node, int type)
    {
        clear();
        mainNode = node;
        columnType = type;
        if (type == LeftColumn)
        {
            addBtn(BpSideBtn.CreateInstance(), true, false);
            addBtn(PrivilegeCardSideBtn.CreateInstance(), true, false);
            addBtn(FundSideBtn.CreateInstance(), true, false);
        }
        if (type == RightColumn)
        {
            addBtn(RankSideBtn.CreateInstance(), true, false);
            addBtn(InnSideBtn.CreateInstance(), true, false);
            addBtn(ForgeActSideBtn.CreateInstance(), true, false);
            addBtn(LimitedBuffSideBtn.CreateInstance(), true, false);
            addBtn(RaceSideBtn.CreateInstance(), true, false);
        }
        else
        {
            addBtn(MailButton.CreateInstance(), true, false);
            addBtn(FriendSideBtn.CreateInstance(), true, false);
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
        btn.visibleChangeEvent -= relayout;
        btn.visibleChangeEvent += relayout;
        btn.redDotChangeEvent -= recountRedPoint;
        btn.redDotChangeEvent += recountRedPoint;
        if (needInitBtn && mainNode != null)
            btn.reload(mainNode);
        if (needReloadView)
            relayout();
    }

    /// <summary>The button the unlock announcement of a system flies to; none for a system without one here.</summary>
    public ISideBtn? btnOf(string system)
    {
        foreach (ISideBtn btn in _btns)
            if (isFiledUnder(btn, system))
                return btn;
        return null;
    }

    private static bool isFiledUnder(ISideBtn btn, string system) =>
        system switch
        {
            "rank" => btn is RankSideBtn,
            "inn" => btn is InnSideBtn,
            "forgeAct" => btn is ForgeActSideBtn,
            "race" => btn is RaceSideBtn,
            _ => false,
        };

    public void removeBtn(ISideBtn btn)
    {
        if (!_btns.Remove(btn))
            return;
        btn.visibleChangeEvent -= relayout;
        btn.redDotChangeEvent -= recountRedPoint;
        if (btn is UIObject obj)
        {
            list.RemoveChild(obj);
            obj.Dispose();
        }
        relayout();
    }

    // The list places its visible buttons at once, so a button's flight target is right in the same frame.
    private void relayout()
    {
        list.EnsureLayout();
        recountRedPoint();
    }

    private void recountRedPoint()
    {
        bool any = false;
        foreach (ISideBtn btn in _btns)
            any |= btn is UIObject { Visible: true } && btn.isRedPoint;
        hasRedPoint = any;
    }

    private void clear()
    {
        while (_btns.Count > 0)
            removeBtn(_btns[^1]);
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
