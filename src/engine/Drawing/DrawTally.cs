namespace Zenthra.Engine.Drawing;

/// <summary>
/// How many images, texts and shapes the renderers have drawn since the last <see cref="Reset"/>: a frame's cost at a
/// glance, and what a comparison loop must draw to be fair. Counted on the drawing thread only.
/// </summary>
public static class DrawTally
{
    /// <summary>Images, parts of images and textured meshes.</summary>
    public static long Images;

    /// <summary>Runs of text, each outline and shadow pass counted apart.</summary>
    public static long Texts;

    /// <summary>Rectangles, ovals, paths and lines drawn with a plain or shaded paint.</summary>
    public static long Shapes;

    public static void Reset()
    {
        Images = 0;
        Texts = 0;
        Shapes = 0;
    }
}
