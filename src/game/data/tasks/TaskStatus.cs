namespace Zenthra.Data.Tasks;

/// <summary>States of a task record.</summary>
public static class TaskStatus
{
    public const int Unlock = 0;
    public const int Complete = 1;
    public const int Claim = 2;
    public const int AllClaim = 3;
}
