namespace Zenthra.Data.Names;

/// <summary>Cost sources named in analytics.</summary>
public static class EduCostSource
{
    public const string Normal = "花费";
    public const string Chapter = "章节战斗";
}
