namespace Zenthra.UI.EducationUI;

/// <summary>A reward box on the duel's clock.</summary>
public partial class DuelStageBoxNode
{
    public const string LockedPage = "lock";
    public const string OpenPage = "open";
}
