namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>A foe's distance to the hero against the distance it keeps.</summary>
public enum FoeRelativeType
{
    None = 0,
    More = 1,
    Less = 2,
}
