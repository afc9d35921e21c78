namespace Zenthra.Data.Fix;

/// <summary>Whether a fix was applied.</summary>
public static class FixStatus
{
    public const int None = 0;
    public const int Fixed = 1;
}
