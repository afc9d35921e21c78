namespace Zenthra.Scene.Nodes;

/// <summary>How a sprite's mask grows with its progress.</summary>
public static class CCSpriteMaskDirection
{
    public const int Horizontal = 0;
    public const int Vertical = 1;
    public const int Hollow = 2;
}
