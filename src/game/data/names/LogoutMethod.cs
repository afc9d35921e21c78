namespace Zenthra.Data.Names;

/// <summary>How a session ended.</summary>
public static class LogoutMethod
{
    public const int Normal = 1;
    public const int Kill = 3;
    public const int Timeout = 4;
}
