namespace Zenthra.Account;

/// <summary>What a sign-in with an outside account is for.</summary>
public static class ThirdPartyAction
{
    public const int None = 0;
    public const int Login = 1;
    public const int Bind = 2;
    public const int Switch = 3;
    public const int Register = 4;
    public const int Query = 5;
    public const int GetFriends = 6;
}
