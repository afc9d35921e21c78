namespace Zenthra.Data.Names;

/// <summary>Result words of the ad analytics events.</summary>
public static class EduStatKey
{
    public const string SuccResult = "成功";
    public const string FailResult = "失败";
}
