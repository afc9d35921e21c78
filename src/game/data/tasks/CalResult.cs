namespace Zenthra.Data.Tasks;

/// <summary>Outcome of one counting step.</summary>
public static class CalResult
{
    public const int None = 0;

    /// <summary>Counted; the target is still ahead.</summary>
    public const int Fail = 1;
    public const int Complete = 2;

    /// <summary>One unit counted; the target is still ahead.</summary>
    public const int CompleteOnce = 3;
    public const int Upload = 4;
}
