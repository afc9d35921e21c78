/*
 * Shared text tags, so that the code that marks something and the code that later looks for it use
 * the same spelling. The values differ from one another, which keeps a search for one tag from
 * matching another.
 */
namespace Zenthra.Foundation.Defines;

/// <summary>Tags of actions, tweens and skills, to stop or find them by.</summary>
public static class Tag
{
    public const string Animate = "Animate";
    public const string Display = "Display";
    public const string MixDisplay = "MixDisplay";
    public const string Locus = "Locus";
    public const string Freeze = "Freeze";
    public const string Dot = "Dot";
    public const string Rage = "Rage";
    /// <summary>
    /// Inside this class the simple name Convert means this tag, not the sibling namespace.
    /// </summary>
    public const string Convert = "Convert";
    public const string Stun = "Stun";
    public const string Revive = "Revive";
    public const string Mix = "Mix";
    public const string Electric = "Electric";
    public const string Exp = "Exp";
    public const string AutoAttackDisplay = "AutoAttackDisplay";
    public const string AutoSelectDisplay = "AutoSelectDisplay";
}
