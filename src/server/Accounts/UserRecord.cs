namespace Zenthra.Server.Accounts;

/// <summary>One player account as the server keeps it; times are Unix seconds; the install is the device holding it.</summary>
internal sealed record UserRecord(
    string UserId,
    int OrderId,
    string UniqueId,
    int AreaId,
    long RegisterTime,
    long LastLoginTime,
    long FirstQueryTime,
    string? UserName,
    bool IsBlock,
    double PackTimestamp,
    string AccountDatas,
    string Card,
    string? InstallId
);
