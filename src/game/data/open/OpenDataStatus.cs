namespace Zenthra.Data.Open;

/// <summary>Edge-watch state of a schedule window.</summary>
public static class OpenDataStatus
{
    /// <summary>Loaded from saved data; not watched.</summary>
    public const int None = 0;

    /// <summary>Fresh from the server; watched for its next edge.</summary>
    public const int Prepare = 1;

    /// <summary>An edge passed; asked for again.</summary>
    public const int Stay = 2;
    public const int Over = 3;
}
