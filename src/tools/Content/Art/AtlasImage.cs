namespace Zenthra.Tools.Content.Art;

/// <summary>Where one image lies in its package's atlas: the page and the rectangle in pixels.</summary>
public sealed record AtlasImage(int Page, int X, int Y, int Width, int Height);
