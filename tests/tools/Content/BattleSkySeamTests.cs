using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using SkiaSharp;
using Xunit;
using Zenthra.Tools.Content.Art;

namespace Zenthra.Tools.Tests.Content;

/// <summary>
/// A battle sky is laid in copies edge to edge behind the fight, so what one copy shows at its right edge has to go
/// on at the next one's left edge: a sun's glow cut there stands as a straight line down the sky.
/// </summary>
public class BattleSkySeamTests
{
    // Colour levels of 255; the sky's own gradient and dithering stay within two.
    const int MostDifference = 3;

    public static IEnumerable<object[]> Skies()
    {
        string art = Path.Combine(RepoRoot(), "content", "art");
        return Directory
            .GetDirectories(art, "EducationBg*UI")
            .Select(dir => Path.Combine(dir, "sky.svg"))
            .Where(File.Exists)
            .OrderBy(path => path, StringComparer.Ordinal)
            .Select(path => new object[] { Path.GetFileName(Path.GetDirectoryName(path)!) });
    }

    [Theory]
    [MemberData(nameof(Skies))]
    public void TheSkysEdgesMeet(string package)
    {
        string path = Path.Combine(RepoRoot(), "content", "art", package, "sky.svg");
        using SKBitmap sky = SKBitmap.Decode(ArtStep.Render(path, package + "/sky.svg"));
        int worst = 0,
            worstRow = 0;
        for (int y = 0; y < sky.Height; y++)
        {
            SKColor left = sky.GetPixel(0, y);
            SKColor right = sky.GetPixel(sky.Width - 1, y);
            int d = new[]
            {
                Math.Abs(left.Red - right.Red),
                Math.Abs(left.Green - right.Green),
                Math.Abs(left.Blue - right.Blue),
            }.Max();
            if (d > worst)
                (worst, worstRow) = (d, y);
        }
        Assert.True(
            worst <= MostDifference,
            $"the left and right edges differ by {worst} levels at row {worstRow}"
        );
    }

    static string RepoRoot()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Zenthra2.slnx")))
            dir = Path.GetDirectoryName(dir)
                ?? throw new DirectoryNotFoundException("no repository root");
        return dir;
    }
}
