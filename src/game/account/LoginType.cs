namespace Zenthra.Account;

/// <summary>The kinds of login request: a guest registers, then logs in by its id.</summary>
public static class LoginType
{
    public const int Register = 0;
    public const int LoginByClr = 1;
    public const int LoginByUserName = 2;
    public const int RegisterByUserName = 3;
    public const int RegisterByOpenId = 4;
    public const int LoginByOpenId = 5;
}
