namespace Zenthra.UI.EducationUI;

/// <summary>A speech bubble over the hero, pointing from its left or its right.</summary>
public partial class HeroDialogNode
{
    public void setLeft()
    {
        SetPivot(0.2f, 1f, true);
        status.SelectedPage = "left";
    }

    public void setRight()
    {
        SetPivot(0.8f, 1f, true);
        status.SelectedPage = "right";
    }
}
