namespace Zenthra.Account;

/// <summary>The outside sign-in channels, as the server names them.</summary>
public static class AccountBindType
{
    public const string Facebook = "fb";
    public const string Apple = "apple";
}
