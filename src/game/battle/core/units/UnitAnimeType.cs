namespace Zenthra.Battle.Core.Units;

/// <summary>How a unit is drawn.</summary>
public static class UnitAnimeType
{
    public const int None = 0;
    public const int Sprite = 1;
    public const int Skeleton = 2;

    /// <summary>A figure drawn by a plain sprite renderer.</summary>
    public const int SpriteRenderer = 3;
}
