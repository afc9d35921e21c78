using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Zenthra.Tools.Content.Art;

/// <summary>
/// art/&lt;Package&gt;/*.svg are drawn at their own size and packed into art/&lt;Package&gt;_&lt;page&gt;.png, with
/// art/&lt;Package&gt;.atlas.json naming each image's page and rectangle ("ui://Package/Name" finds it).
/// </summary>
public sealed class ArtStep : IContentStep
{
    public const string Folder = "art";

    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        foreach (var folder in context.Folders(Folder))
        {
            string package = Path.GetFileName(folder);
            var files = context.Files(Path.Combine(Folder, package), "*.svg", recursive: true);
            if (files.Count > 0)
                yield return new BuildUnit("art/" + package, [.. files], output =>
                    Build(context, package, folder, files, output)
                );
        }
    }

    static void Build(
        ContentContext context,
        string package,
        string folder,
        IReadOnlyList<string> files,
        OutputWriter output
    )
    {
        var pictures = new List<(string Name, SKPicture Picture, int Width, int Height)>();
        try
        {
            foreach (var path in files)
            {
                string name = Path.ChangeExtension(Path.GetRelativePath(folder, path), null)
                    .Replace('\\', '/');
                var (picture, width, height) = Draw(path, context.Display(path));
                pictures.Add((name, picture, width, height));
            }
            var sizes = pictures.ConvertAll(p => (p.Width, p.Height));
            var places = AtlasPacker.Pack(sizes);
            int pages = 0;
            foreach (var place in places)
                pages = Math.Max(pages, place.Page + 1);

            var images = new SortedDictionary<string, AtlasImage>(StringComparer.Ordinal);
            for (int page = 0; page < pages; page++)
            {
                int height = 1;
                for (int i = 0; i < places.Length; i++)
                    if (places[i].Page == page)
                        height = Math.Max(
                            height,
                            places[i].Y + pictures[i].Height + AtlasPacker.Padding
                        );
                using var surface = SKSurface.Create(
                    new SKImageInfo(
                        AtlasPacker.PageWidth,
                        height,
                        SKColorType.Rgba8888,
                        SKAlphaType.Premul
                    )
                );
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                for (int i = 0; i < places.Length; i++)
                {
                    if (places[i].Page != page)
                        continue;
                    var (name, picture, w, h) = pictures[i];
                    canvas.Save();
                    canvas.Translate(places[i].X, places[i].Y);
                    canvas.ClipRect(new SKRect(0, 0, w, h));
                    var bounds = picture.CullRect;
                    canvas.Scale(w / Math.Max(1, bounds.Width), h / Math.Max(1, bounds.Height));
                    canvas.Translate(-bounds.Left, -bounds.Top);
                    canvas.DrawPicture(picture);
                    canvas.Restore();
                    images[name] = new AtlasImage(page, places[i].X, places[i].Y, w, h);
                }
                using var image = surface.Snapshot();
                using var png = image.Encode(SKEncodedImageFormat.Png, 100);
                output.Write($"{Folder}/{package}_{page}.png", png.AsSpan());
            }
            var atlas = new Dictionary<string, object>
            {
                ["package"] = package,
                ["pages"] = pages,
                ["images"] = images,
            };
            output.WriteText(
                $"{Folder}/{package}.atlas.json",
                JsonSerializer.Serialize(atlas, Json)
            );
        }
        finally
        {
            foreach (var picture in pictures)
                picture.Picture.Dispose();
        }
    }

    static (SKPicture Picture, int Width, int Height) Draw(string path, string file)
    {
        try
        {
            new XmlDocument().Load(path);
        }
        catch (XmlException e)
        {
            throw new ContentError(file, e.LineNumber, "malformed SVG: " + e.Message);
        }
        var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new ContentError(file, 1, "the SVG draws nothing");
        var bounds = picture.CullRect;
        int width = (int)Math.Ceiling(bounds.Width);
        int height = (int)Math.Ceiling(bounds.Height);
        if (width <= 0 || height <= 0)
            throw new ContentError(
                file,
                1,
                "the SVG has no size: give it width and height or a viewBox"
            );
        return (picture, width, height);
    }
}
