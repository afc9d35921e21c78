namespace Zenthra.Net;

/// <summary>Which of the game server's bases a request goes to.</summary>
public static class ServerType
{
    public const int Logic = 0;
    public const int Cloud = 1;
    public const int Auth = 2;
    public const int CDN = 3;
}
