namespace Zenthra.Battle.Core;

/// <summary>A warning area warns while it prepares and counts as danger once active.</summary>
public static class WarningAreaStatus
{
    public const int Prepare = 0;
    public const int Active = 1;
}
