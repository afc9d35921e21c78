namespace Zenthra.Data.Tasks;

/// <summary>States of a daily task record.</summary>
public static class DailyTaskStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Complete = 2;
    public const int Claim = 3;
    public const int AllClaim = 4;
}
