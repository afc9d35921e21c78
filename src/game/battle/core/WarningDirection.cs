namespace Zenthra.Battle.Core;

/// <summary>The sides of the screen an off-screen warning points to.</summary>
public static class WarningDirection
{
    public const string Left = "left";
    public const string Right = "right";
}
