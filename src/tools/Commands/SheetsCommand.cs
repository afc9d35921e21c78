/*
 * Draws the built content onto numbered PNG pages, many small cells to a page, for checking by
 * eye. Draw collects four lists of labelled drawing functions, and Write runs them page by page,
 * so one broken cell costs only its own place. UI components and pictures are drawn when their
 * page is made, while skeleton frames are drawn during collection and kept as thumbnails. Both
 * stages feed one SheetsResult, which Run prints and turns into the exit code.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Commands;

/// <summary>
/// `sheets DIR`: everything the game draws, on a few pages to look through: every component of every UI package,
/// every picture of the picture folders, and every clip of every figure and effect. Names what failed to draw and
/// what drew nothing.
/// </summary>
public static class SheetsCommand
{
    /// <summary>
    /// The side of a square cell in pixels: both the cell size of the sheet and the limit for
    /// thumbnails.
    /// </summary>
    const int Cell = 300;

    // Figures are looked at mid-clip; an effect at its rise, its height and its fall.
    static readonly float[] FigureSamples = [0.5f];
    static readonly float[] EffectSamples = [0.15f, 0.4f, 0.7f];

    public static Command Create()
    {
        var output = new Argument<DirectoryInfo>("out")
        {
            Description = "the folder for the pages",
        };
        var language = new Option<string>("--lang")
        {
            Description = "the language of the texts (zh_Hant, ko, jp)",
            DefaultValueFactory = _ => UiContent.DefaultLanguage,
        };
        var command = new Command(
            "sheets",
            "Draw every package, picture, figure and effect onto contact sheets"
        )
        {
            output,
            language,
        };
        command.SetAction(result =>
            Run(result.GetValue(output)!.FullName, result.GetValue(language)!)
        );
        return command;
    }

    public static int Run(string output, string language)
    {
        SheetsResult result = Draw(RepoPaths.ContentOut, output, language);
        Console.WriteLine(
            $"sheets: {string.Join(", ", result.Counts)} on {result.Pages.Count} pages in {output}"
        );
        foreach (string name in result.Failed)
            Console.WriteLine("failed to draw: " + name);
        foreach (string name in result.Empty)
            Console.WriteLine("drew nothing: " + name);
        // Cells that drew nothing are listed but do not fail the command; only failed drawings do.
        return result.Failed.Count == 0 ? 0 : 1;
    }

    /// <summary>The pages written, what failed to draw and what drew nothing.</summary>
    public sealed record SheetsResult(
        List<string> Pages,
        List<string> Failed,
        List<string> Empty,
        List<string> Counts
    );

    /// <summary>Draws the sheets of the built content in contentOut; a null language keeps the layouts' own texts.</summary>
    public static SheetsResult Draw(string content, string output, string? language)
    {
        Directory.CreateDirectory(output);
        // The content folder and language are set before any package is looked up or drawn, as the
        // drawing functions rely on this shared state.
        UiContent.Use(content);
        if (language != null)
            UiContent.UseLanguage(content, language);
        else
            UIStrings.SetSource(null);
        var components = new List<(string, Func<SKImage>)>();
        var pictures = new List<(string, Func<SKImage>)>();
        var folders = new List<string>(Directory.GetDirectories(UiContent.Folder(content)));
        // The file system promises no order for its listings. Ordinal sorting here and below keeps
        // cells on the same pages from run to run.
        folders.Sort(StringComparer.Ordinal);
        foreach (string folder in folders)
        {
            string name = Path.GetFileName(folder);
            var package = UIPackage.GetByName(name) ?? UIPackage.AddPackage(name);
            // A package with components is shown by these alone, and the PNG files in its folder
            // are passed over. A folder that gives no package, or one without components, is
            // treated as a picture folder.
            if (package is { Components.Count: > 0 })
            {
                var names = new List<string>(package.Components.Keys);
                names.Sort(StringComparer.Ordinal);
                // Only the function is stored here; drawing waits for Write, so full-size images
                // are held one at a time.
                foreach (string component in names)
                    components.Add(($"{name}/{component}", () => UiShot.Draw(name, component)));
                continue;
            }
            var files = new List<string>(Directory.GetFiles(folder, "*.png"));
            files.Sort(StringComparer.Ordinal);
            // FromEncodedData gives null for data it cannot decode. Throwing instead lets Write
            // list the file as failed.
            foreach (string file in files)
                pictures.Add(
                    ($"{name}/{Path.GetFileNameWithoutExtension(file)}", () =>
                        SKImage.FromEncodedData(file)
                        ?? throw new ShotException($"{file} is no PNG")
                    )
                );
        }

        var figures = new List<(string, Func<SKImage>)>();
        var effects = new List<(string, Func<SKImage>)>();
        // A missing skeletons folder counts as an empty one, and then no figure or effect pages
        // are written.
        var skeletons = new List<string>(
            Directory.Exists(Path.Combine(content, "skeletons"))
                ? Directory.GetFiles(Path.Combine(content, "skeletons"), "*.json")
                : []
        );
        skeletons.Sort(StringComparer.Ordinal);
        foreach (string file in skeletons)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // The name's prefix decides both the list a skeleton lands in and the moments at which
            // its clips are sampled.
            bool effect = name.StartsWith("eft_", StringComparison.Ordinal);
            var cells = effect ? effects : figures;
            try
            {
                // Kept at cell size: a page's worth of whole screens would not fit in memory.
                foreach (
                    var (label, image) in SkeletonSheet.Frames(
                        name,
                        content,
                        effect ? EffectSamples : FigureSamples
                    )
                )
                    using (image)
                    {
                        // Each pass has its own variable, so every stored function returns its own
                        // thumbnail. Write disposes that image, so the function can be used only
                        // once.
                        SKImage small = Thumbnail(image);
                        cells.Add(($"{name} {label}", () => small));
                    }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The failure becomes a cell that throws when drawn, which sends it through the
                // same reporting in Write as the others. Frames added before the failure stay.
                cells.Add((name, () => throw e));
            }
        }

        var result = new SheetsResult([], [], [], []);
        // The two numbers are columns and cells per page. Each page size is a multiple of its
        // columns, so full pages end on a full row: 30 cells in 6 columns make 5 rows.
        Write(output, "ui", components, 6, 30, result);
        Write(output, "pictures", pictures, 8, 48, result);
        Write(output, "figures", figures, 8, 48, result);
        Write(output, "effects", effects, 9, 45, result);
        // These count cells, failed ones included; a skeleton that failed before its first frame
        // counts as one.
        result.Counts.AddRange([
            $"{components.Count} components",
            $"{pictures.Count} pictures",
            $"{figures.Count} figure poses",
            $"{effects.Count} effect frames",
        ]);
        return result;
    }

    static void Write(
        string output,
        string kind,
        List<(string Label, Func<SKImage> Draw)> cells,
        int columns,
        int perPage,
        SheetsResult result
    )
    {
        // Rounds up: 31 cells at 30 a page give (31 + 29) / 30 = 2 pages, and no cells give 0.
        int pages = (cells.Count + perPage - 1) / perPage;
        for (int page = 0; page < pages; page++)
        {
            var sheet = new ContactSheet { CellSize = Cell, Columns = columns };
            for (int i = page * perPage; i < Math.Min(cells.Count, (page + 1) * perPage); i++)
            {
                var (label, draw) = cells[i];
                SKImage? image = null;
                try
                {
                    image = draw();
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    result.Failed.Add($"{label}: {e.Message}");
                }
                // A failed cell keeps its place as a red square with a marked label, so the gap is
                // visible on the page too.
                if (image == null)
                {
                    sheet.Add("✗ " + Shown(label), Blank());
                    continue;
                }
                using (image)
                {
                    // Checked on the full-size image, since shrinking could lose a few faint
                    // pixels.
                    if (!Drawn(image))
                        result.Empty.Add(label);
                    // The sheet gets a copy of its own, because the image is disposed at the end
                    // of this block, before the sheet is drawn.
                    sheet.Add(Shown(label), Thumbnail(image));
                }
            }
            using var drawn = sheet.Draw();
            // A page is named by the groups it shows: the packages or picture folders of its first and last cell.
            string first = Group(cells[page * perPage].Label);
            string last = Group(cells[Math.Min(cells.Count, (page + 1) * perPage) - 1].Label);
            string groups = first == last ? first : $"{first}-{last}";
            // The first page of ui, running from group Bag to group Shop, becomes
            // ui-01-Bag-Shop.png. The two-digit number keeps up to 99 pages in order by name.
            string path = Path.Combine(output, $"{kind}-{page + 1:00}-{groups}.png");
            using var data = drawn.Encode(SKEncodedImageFormat.Png, 100);
            using (var stream = File.Create(path))
                data.SaveTo(stream);
            result.Pages.Add(Path.GetFileName(path));
        }
    }

    // "Package/Component" is shown as its component, the page naming the package; a skeleton's frame as it is.
    static string Group(string label) =>
        label.IndexOf('/') is int slash and > 0 ? label[..slash] : label.Split(' ')[0];

    /// <summary>
    /// "Bag/Main" gives "Main". A label without a slash, or with one at the very start, is kept
    /// whole.
    /// </summary>
    static string Shown(string label) =>
        label.IndexOf('/') is int slash and > 0 ? label[(slash + 1)..] : label;

    // Cells are small: a picture is kept only at the size its cell shows it, so that pages of full screens fit.
    static SKImage Thumbnail(SKImage image)
    {
        // The tighter side decides, and 1 as the upper limit prevents enlarging: 600 x 1200 gives
        // min(0.5, 0.25) = 0.25, so 150 x 300.
        float scale = Math.Min(1f, Math.Min(Cell / (float)image.Width, Cell / (float)image.Height));
        // A very flat image could round down to nothing: 3000 x 5 scales to a height of 0.5, which
        // is cut to 0 and raised to 1.
        int w = Math.Max(1, (int)(image.Width * scale));
        int h = Math.Max(1, (int)(image.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(
            image,
            SKRect.Create(0, 0, w, h),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
        );
        return surface.Snapshot();
    }

    static SKImage Blank()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        surface.Canvas.Clear(new SKColor(0xc0, 0x30, 0x30));
        return surface.Snapshot();
    }

    // Whether any pixel is not fully transparent.
    static bool Drawn(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetReference(bitmap.GetPixelSpan()),
            bitmap.ByteCount
        );
        int stride = bitmap.BytesPerPixel;
        // The offset of the alpha byte within a pixel; formats other than the two named use their
        // last byte.
        int alpha =
            bitmap.ColorType == SKColorType.Rgba8888 || bitmap.ColorType == SKColorType.Bgra8888
                ? 3
                : stride - 1;
        // Steps from alpha to alpha, so with 4-byte pixels it reads bytes 3, 7, 11 and so on,
        // stopping at the first that is not zero.
        for (int i = alpha; i < pixels.Length; i += stride)
            if (pixels[i] != 0)
                return true;
        return false;
    }
}
