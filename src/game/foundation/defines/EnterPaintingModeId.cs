namespace Zenthra.Foundation.Defines;

/// <summary>Painting-mode ids under which a UI object is rendered to an image.</summary>
public static class EnterPaintingModeId
{
    public const int ShareShots = 1025;
}
