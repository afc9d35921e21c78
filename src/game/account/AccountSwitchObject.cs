namespace Zenthra.Account;

/// <summary>One of two saves a player chooses between: this device's, or the one a sign-in account holds elsewhere.</summary>
public sealed class AccountSwitchObject
{
    /// <summary>Whether this is the save on this device.</summary>
    public bool self { get; init; }

    public string userId { get; init; } = "";

    public string title { get; init; } = "";

    /// <summary>Server seconds of the save's last login.</summary>
    public int lastLoginTime { get; init; }

    public PlayerData? playerData { get; init; }

    public int firstQueryTime { get; init; }

    public int payCount { get; init; }
}
