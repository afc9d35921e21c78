namespace Zenthra.Data.Simple;

/// <summary>Why an activity track's points changed.</summary>
public static class SimpleActiveChangeType
{
    public const int Reset = 0;
    public const int Add = 1;
    public const int Remove = 2;
}
