namespace Zenthra.Data.Handlers;

/// <summary>Where a module's user data lives.</summary>
public enum HandleDataType
{
    /// <summary>Only in the local store.</summary>
    Clr = 0,

    /// <summary>Comes from the cloud pack or the server; saves go to the local store.</summary>
    Svr = 1,

    /// <summary>Comes from the cloud pack or the server; every save goes into the cloud pack.</summary>
    PackToSvr = 2,
}
