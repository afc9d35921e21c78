namespace Zenthra.UI.EducationUI;

/// <summary>A switch of the battle overlay: on ("YES") or off ("NO").</summary>
public partial class AutoNode
{
    public bool isOn
    {
        get => status.SelectedPage == "YES";
        set => status.SelectedPage = value ? "YES" : "NO";
    }
}
