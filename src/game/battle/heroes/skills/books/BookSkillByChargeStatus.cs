namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>States of the charge books' effect windows; Prepare is never entered and Over falls to None at once.</summary>
public static class BookSkillByChargeWithDurationStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
