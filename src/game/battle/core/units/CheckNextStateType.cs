namespace Zenthra.Battle.Core.Units;

/// <summary>How a state judges a successor.</summary>
public static class CheckNextStateType
{
    /// <summary>Listed as valid and not as forbidden.</summary>
    public const int Valid = 0;

    /// <summary>Not listed as forbidden.</summary>
    public const int Unvalid = 1;

    /// <summary>Anything, none included.</summary>
    public const int True = 2;
}
