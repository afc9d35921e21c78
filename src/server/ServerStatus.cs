namespace Zenthra.Server;

/// <summary>Reply statuses. The client reads 0 as success and tests a few negative codes by name.</summary>
internal static class ServerStatus
{
    public const int Ok = 0;

    /// <summary>A request the server understood and refused.</summary>
    public const int Refused = -10;

    /// <summary>A frame or body that does not parse, or breaks a bound.</summary>
    public const int Malformed = -11;

    /// <summary>A signed request whose token does not match.</summary>
    public const int BadSignature = -12;

    /// <summary>A request that names another user than the one the connection belongs to.</summary>
    public const int WrongUser = -13;

    /// <summary>Too many failed password logins of the name or from the address of late: wait, then try again.</summary>
    public const int TooManyTries = -14;

    /// <summary>An operation this server does not offer yet.</summary>
    public const int NotAvailable = -20;

    /// <summary>The notice's answer while the servers are down for maintenance.</summary>
    public const int UnderMaintenance = -21;

    /// <summary>The server holds no saved data for the player.</summary>
    public const int NoData = -99;

    /// <summary>The token was replaced by a login on another device.</summary>
    public const int SignedInElsewhere = -104;

    /// <summary>No valid login: the client logs in again.</summary>
    public const int LogInAgain = -107;
}
