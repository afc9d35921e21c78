namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The hero's figure names; a new hero is male until a transformation says otherwise.</summary>
public static class HeroGender
{
    public const string male = "male";
    public const string female = "female";
}
