/*
 * Draws one named piece of built content and saves it as a PNG at a chosen scale. ShotTarget works
 * out what the name refers to and draws it; Run owns the resulting image, and Save resizes and
 * writes it. A ShotException becomes a single error line and exit code 1.
 */
using System;
using System.CommandLine;
using System.IO;
using SkiaSharp;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Commands;

/// <summary>`shot NAME OUT.png`: draws a component, a package, an image folder or a skeleton's clips from built content.</summary>
public static class ShotCommand
{
    /// <summary>
    /// A special value of --lang that the handler in Create turns into null, which stands for the
    /// layouts' own texts; Run itself does not know the word.
    /// </summary>
    public const string SourceTexts = "source";

    public static Command Create()
    {
        var name = new Argument<string>("name")
        {
            Description = "Package/Component, Package, an image folder or a skeleton",
        };
        var output = new Argument<FileInfo>("out") { Description = "the PNG to write" };
        var scale = new Option<float>("--scale")
        {
            Description = "size of the picture against design pixels",
            DefaultValueFactory = _ => 1f,
        };
        var language = new Option<string>("--lang")
        {
            Description =
                "the language of the texts (zh_Hant, ko, jp), or \"source\" for the layouts' own",
            DefaultValueFactory = _ => UiContent.DefaultLanguage,
        };
        var command = new Command("shot", "Draw UI, art or a skeleton to a PNG to look at")
        {
            name,
            output,
            scale,
            language,
        };
        command.SetAction(result =>
        {
            string lang = result.GetValue(language)!;
            return Run(
                result.GetValue(name)!,
                result.GetValue(output)!.FullName,
                result.GetValue(scale),
                lang == SourceTexts ? null : lang
            );
        });
        return command;
    }

    public static int Run(string name, string output, float scale, string? language)
    {
        try
        {
            using var image = ShotTarget.Draw(name, RepoPaths.ContentOut, language);
            Save(image, output, scale);
            Console.WriteLine(
                $"shot: {name} -> {output} ({(int)(image.Width * scale)} x {(int)(image.Height * scale)})"
            );
            return 0;
        }
        catch (ShotException e)
        {
            Console.Error.WriteLine("shot: " + e.Message);
            return 1;
        }
    }

    static void Save(SKImage image, string path, float scale)
    {
        // Fractions are cut off and each side is at least 1: at scale 0.25, a 100 x 3 image
        // becomes 25 x 1 rather than 25 x 0.
        int width = Math.Max(1, (int)(image.Width * scale));
        int height = Math.Max(1, (int)(image.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(
            image,
            SKRect.Create(width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        // WriteAllBytes does not create folders, so the folder is made first. The path must
        // contain a folder part, as the full path from Create does; a bare file name would give
        // CreateDirectory an empty string, which it rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
