namespace Zenthra.Shell;

/// <summary>Where the server's notice stands: none, announced and counting down, or in force.</summary>
public enum ServerStatus
{
    None = 0,
    WillNotice = 1,
    Notice = 2,
}
