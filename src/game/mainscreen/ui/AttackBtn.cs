namespace Zenthra.UI.EducationUI;

/// <summary>One of the two attack buttons: a press makes the hero strike to its side.</summary>
public partial class AttackBtn
{
    public const string LeftPage = "left";

    /// <summary>-1 strikes to the left, 1 to the right.</summary>
    public int direction => page.SelectedPage == LeftPage ? -1 : 1;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        page.OnChanged.Add(reloadArrow);
        OnTouchBegin.Add(() => touchBegan());
        OnTouchEnd.Add(() => touchEnded());
        reloadArrow();
    }

    // The sword points the way the button strikes.
    private void reloadArrow() => arrow.SetScale(direction, 1f);

    /// <summary>Does nothing: the button keeps no state of its own between runs.</summary>
    public void reset() { }

    // The bound battle answers the press and the release with its half of the button.
    partial void touchBegan();

    partial void touchEnded();
}
