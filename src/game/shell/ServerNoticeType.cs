namespace Zenthra.Shell;

/// <summary>The kinds of notice the server names in its heartbeat.</summary>
public static class ServerNoticeType
{
    public const string maintain = "maintain";
    public const string notice = "notice";
    public const string available = "available";
}
