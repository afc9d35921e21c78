namespace Zenthra.UI.EducationUI;

/// <summary>The steps of a drawn card's reveal.</summary>
public static class TalentDisplayNodeStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int PrepareOver = 2;
    public const int Stay = 3;
    public const int Over = 4;
}
