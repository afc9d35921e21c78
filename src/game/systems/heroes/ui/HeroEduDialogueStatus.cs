namespace Zenthra.UI.EducationUI;

/// <summary>Where the hero page's speech bubble stands in its cycle.</summary>
public enum HeroEduDialogueStatus
{
    None = 0,
    Show = 1,
    Hidden = 2,
    Close = 3,
}
