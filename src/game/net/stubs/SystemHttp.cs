namespace Zenthra.Net.Stubs;

/// <summary>Routes of the system services, each holder as the server names it.</summary>
public static class HeartHttp
{
    public const string Heart = "heart/beat";
}

/// <summary>Routes of the mail list and of posting a mail.</summary>
public static class MailHttp
{
    public const string Get = "mail/get";
    public const string Set = "mail/set";
}

/// <summary>Route of the start-up notice.</summary>
public static class NoticeHttp
{
    public const string Notice = "notice/notice";
}

/// <summary>Route of the cloud pack upload.</summary>
public static class PackHttp
{
    public const string Update = "pack/update";
}

/// <summary>Route of the server switches.</summary>
public static class SysConfigHttp
{
    public const string SysConfig = "sysconfig/get";
}

/// <summary>The logic-config request's tag; its route is "sysLogicConfig/get".</summary>
public static class SysLogicConfigHttp
{
    public const string SysLogicConfig = "SysLogicConfig";
}

/// <summary>Route of the cloud-saved data.</summary>
public static class UserHttp
{
    public const string Get = "user/get";
}

/// <summary>Routes of wave likes and reviews.</summary>
public static class WaveTagHttp
{
    public const string Get = "waveTag/get";
    public const string Set = "waveTag/set";
}

/// <summary>The values of an interaction value's calculation.</summary>
public static class AllInteractCalType
{
    public const int Set = 1;
    public const int Add = 2;
    public const int Sub = 3;
}
