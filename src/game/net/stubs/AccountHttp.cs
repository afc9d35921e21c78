namespace Zenthra.Net.Stubs;

/// <summary>Routes of the account operations. "account/detele" is spelled as the server spells it.</summary>
public static class AccountHttp
{
    public const string AllUser = "account/allUser";
    public const string AreaChange = "account/areaChange";
    public const string Bind = "account/bind";
    public const string Block = "account/block";
    public const string Copy = "account/copy";
    public const string Delete = "account/detele";

    /// <summary>The device-token request's tag; its route is "account/deviceToken".</summary>
    public const string DeviceToken = "deviceToken";
    public const string Update = "account/update";
    public const string Query = "account/query";
    public const string RemoveBind = "account/removeBind";
    public const string Login = "account/login";
}
