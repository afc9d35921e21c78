namespace Zenthra.Data.Simple;

/// <summary>Whether a tier of an activity track has paid out.</summary>
public static class SimpleRewardStatus
{
    public const int Normal = 0;
    public const int Claimed = 1;
}
