namespace Zenthra.Data.Simple;

/// <summary>Whether a once-only reward list has been taken.</summary>
public static class SimpleRewardListDataStatus
{
    public const int None = 0;
    public const int Claimed = 1;
}
