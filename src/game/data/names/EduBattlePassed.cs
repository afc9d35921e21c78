namespace Zenthra.Data.Names;

/// <summary>Whether a battle was passed, as analytics reports it.</summary>
public static class EduBattlePassed
{
    public const int NO = 0;
    public const int YES = 1;
}
