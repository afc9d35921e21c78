namespace Zenthra.Engine.Drawing;

/// <summary>Simple draws the sprite at its own size; sliced stretches the middle; tiled repeats it over a size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
