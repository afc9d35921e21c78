namespace Zenthra.Foundation.Defines;

/// <summary>States of a reward slot.</summary>
public static class RewardStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Claim = 2;
}
