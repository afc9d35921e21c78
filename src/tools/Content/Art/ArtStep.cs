/*
 * Turns each SVG under the art folders into a PNG build output. Plan walks the package folders and
 * yields one unit per drawing; nothing is read or drawn until a unit's delegate runs and calls
 * Render. Render checks the XML, loads the drawing, sizes a surface from its bounds and encodes
 * the result, reporting bad sources as ContentError.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Zenthra.Tools.Content.Ui;

namespace Zenthra.Tools.Content.Art;

/// <summary>
/// art/&lt;Package&gt;/*.svg are drawn at their own size into ui/&lt;Package&gt;/&lt;Name&gt;.png, beside the package's
/// layouts, where the UI toolkit and the image store find them as "ui://Package/Name".
/// </summary>
public sealed class ArtStep : IContentStep
{
    public const string Folder = "art";

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        foreach (var folder in context.Folders(Folder))
        {
            string package = Path.GetFileName(folder);
            foreach (var path in context.Files(Path.Combine(Folder, package), "*.svg"))
            {
                string name = Path.GetFileNameWithoutExtension(path);
                yield return new BuildUnit($"art/{package}/{name}", [path], output =>
                    output.Write(
                        $"{UiStep.Folder}/{package}/{name}.png",
                        Render(path, context.Display(path))
                    )
                );
            }
        }
    }

    /// <summary>The SVG drawn at its own size as PNG bytes.</summary>
    public static byte[] Render(string path, string file)
    {
        try
        {
            // The parsed document is thrown away; this pass exists because XmlException carries
            // the line number that the error reports.
            new XmlDocument().Load(path);
        }
        catch (XmlException e)
        {
            throw new ContentError(file, e.LineNumber, "malformed SVG: " + e.Message);
        }
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new ContentError(file, 1, "the SVG draws nothing");
        var bounds = picture.CullRect;
        // Rounding up keeps a partly covered last row or column: a width of 24.2 gives 25 pixels.
        int width = (int)Math.Ceiling(bounds.Width);
        int height = (int)Math.Ceiling(bounds.Height);
        if (width <= 0 || height <= 0)
            throw new ContentError(
                file,
                1,
                "the SVG has no size: give it width and height or a viewBox"
            );
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(SKColors.Transparent);
        // The bounds need not start at the origin. With Left at 10, everything moves 10 to the
        // left so that the drawing fills the surface instead of being cut off.
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
