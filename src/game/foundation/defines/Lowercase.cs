/*
 * Shared spellings for names that are matched as text, each starting with a small letter. C#
 * string equality is case-sensitive, so "Left" would not equal Left's value here.
 */
namespace Zenthra.Foundation.Defines;

/// <summary>Names of body fixtures, edges and anchors.</summary>
public static class Lowercase
{
    public const string None = "none";
    public const string Left = "left";
    public const string Right = "right";
    public const string Top = "top";
    public const string Bottom = "bottom";
    public const string Middle = "middle";
    public const string Camera = "camera";
    public const string Other = "other";
    /// <summary>
    /// Inside this class the simple name System means this constant, not the namespace.
    /// </summary>
    public const string System = "system";
    public const string Normal = "normal";
    public const string Head = "head";
    public const string Body = "body";
    public const string Polygon = "polygon";
    public const string Circle = "circle";
    /// <summary>
    /// Two-word names keep an inner capital, so lowering a name's case before comparing would miss
    /// this one and LandBody.
    /// </summary>
    public const string AttackBody = "attackBody";
    public const string LandBody = "landBody";
}
