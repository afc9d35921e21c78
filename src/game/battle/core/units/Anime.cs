/*
 * Keeps the spelling of the clip names in one place as compile-time constants; a changed value has
 * to match the clip in the skeleton data, and assemblies using it must be rebuilt, since constants
 * are copied into their callers.
 */
namespace Zenthra.Battle.Core.Units;

/// <summary>Skeleton clip names every figure shares.</summary>
public static class Anime
{
    public const string Awake = "awake";
    public const string Prepare = "prepare";
    public const string Death = "death";
    public const string Dull = "dull";
    public const string Summon = "summon";
    public const string Hold = "hold";
    public const string Move = "move";
    public const string AtkPre = "atkpre";
    public const string Atk = "atk";
    public const string Hurt = "hurt";
    public const string Skill = "skill";
    public const string Walk = "walk";
    public const string Away = "away";
    public const string Run = "run";
    public const string Appear = "appear";
    public const string Disappear = "disappear";
}
