using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The home page's left column of side buttons, top to bottom in a fixed order. Only the first three shown
/// stay out; the rest fold behind the fold button, which carries their dots.
/// </summary>
public partial class EducationSideBtnListNode
{
    public const int ShownCount = 3;
    public const float Step = 230f;

    /// <summary>The buttons of the column, in their order.</summary>
    public static readonly IReadOnlyList<Func<UIObject>> Makers =
    [
        () => BpSideBtn.CreateInstance(),
        () => FundSideBtn.CreateInstance(),
    ];

    private readonly List<UIObject> _btns = new();

    public IReadOnlyList<UIObject> btns => _btns;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        foldBtn.OnClick.Add(toggleFold);
    }

    public void reload(EducationNode node)
    {
        if (_btns.Count > 0)
            return;
        foreach (Func<UIObject> make in Makers)
        {
            UIObject btn = make();
            btnBox.AddChild(btn);
            _btns.Add(btn);
            if (btn is not ISideBtn side)
                continue;
            side.reload(node);
            side.visibleChangeEvent += layout;
            side.redDotChangeEvent += reloadFoldRedDot;
        }
        layout();
    }

    private void toggleFold()
    {
        isFold.SelectedPage = isFold.SelectedPage == "yes" ? "no" : "yes";
        layout();
    }

    /// <summary>Stacks the shown buttons; past the third they fold away unless the column is opened.</summary>
    public void layout()
    {
        int shown = 0;
        bool folded = isFold.SelectedPage == "yes";
        foreach (UIObject btn in _btns)
        {
            if (!wantsShow(btn))
                continue;
            btn.SetPosition(0f, shown * Step);
            btn.Alpha = !folded || shown < ShownCount ? 1f : 0f;
            btn.Touchable = btn.Alpha > 0f;
            shown++;
        }
        foldBtn.Visible = shown > ShownCount;
        foldBtn.SetPosition(foldBtn.X, Math.Min(shown, folded ? ShownCount : shown) * Step);
        foldRedPoint.SetPosition(foldBtn.X + foldBtn.Width - foldRedPoint.Width, foldBtn.Y);
        reloadFoldRedDot();
    }

    // A button says whether it shows through its own visibility; folding only hides it from sight and touch.
    private static bool wantsShow(UIObject btn) => btn.Visible;

    private void reloadFoldRedDot()
    {
        bool any = false;
        int shown = 0;
        foreach (UIObject btn in _btns)
        {
            if (!wantsShow(btn))
                continue;
            if (shown++ >= ShownCount && btn is ISideBtn { isRedPoint: true })
                any = true;
        }
        foldRedPoint.Visible = any && isFold.SelectedPage == "yes" && foldBtn.Visible;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (UIObject btn in _btns)
            if (btn is ISideBtn side)
            {
                side.visibleChangeEvent -= layout;
                side.redDotChangeEvent -= reloadFoldRedDot;
            }
        _btns.Clear();
        base.Dispose();
    }
}
