namespace Zenthra.Shell.UI;

/// <summary>Gesture names of a guide step's configuration.</summary>
public static class GesturesTypeString
{
    public const string Left = "left";
    public const string Right = "right";
    public const string Top = "top";
    public const string Down = "down";
    public const string LeftOblique = "leftOblique";
}
