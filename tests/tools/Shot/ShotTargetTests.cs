/*
 * Checks what ShotTarget.Draw makes of each kind of target: a component, a package, a skeleton or
 * a folder of pictures. Built supplies the common content, and each test draws from the built
 * output and judges the image by its size or by colours that come from the sources, so changing a
 * colour or size in Built means changing the expected values too.
 */
using SkiaSharp;
using Xunit;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Tests.Shot;

[Collection("UI")]
public class ShotTargetTests
{
    static ContentFolder Built()
    {
        var folder = new ContentFolder();
        folder.Write(
            "ui/Pack/Badge.xml",
            """
            <Component name="Badge" size="200,100">
              <Graph name="fill" size="100%,100%" color="#d8432f"/>
              <Graph name="tag" size="40,40" pos="180,-20" color="#2f6f8f"/>
            </Component>
            """
        );
        folder.Write(
            "ui/Pack/Dot.xml",
            """<Component name="Dot" size="30,30"><Graph name="fill" size="100%,100%" color="#4cc39a"/></Component>"""
        );
        folder.Write(
            "art/Icons/coin.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><circle cx="32" cy="32" r="30" fill="#e9b23c"/></svg>"""
        );
        // A build error stops the test here, before it can show up as a puzzling picture.
        Assert.Empty(folder.Build().Errors);
        return folder;
    }

    [Fact]
    public void AComponentIsDrawnAtItsSizeWithWhatSticksOut()
    {
        using var folder = Built();
        using var image = ShotTarget.Draw("Pack/Badge", folder.Out);
        using var bitmap = SKBitmap.FromImage(image);

        // 200 x 100 plus the tag hanging 20 px out to the right and the top.
        Assert.Equal((220, 120), (bitmap.Width, bitmap.Height));
        // The tag's overhang moves the badge 20 px down in the image. So (100,70) is (100,50) on
        // the badge, inside the fill; (205,10) is (205,-10), on the tag; and (5,5) is (5,-15),
        // above the badge, where the image stays transparent.
        Assert.Equal(new SKColor(0xd8, 0x43, 0x2f), bitmap.GetPixel(100, 70));
        Assert.Equal(new SKColor(0x2f, 0x6f, 0x8f), bitmap.GetPixel(205, 10));
        Assert.Equal(0, bitmap.GetPixel(5, 5).Alpha);
    }

    /// <summary>
    /// The count only tells the cases apart: 0 means the name must be refused with a ShotException,
    /// and other counts lead to the check of the sheet's shape.
    /// </summary>
    [Theory]
    [InlineData("Pack", 2)]
    [InlineData("Pack/Nothing", 0)]
    [InlineData("Nothing", 0)]
    public void APackageIsASheetOfItsComponents(string name, int components)
    {
        using var folder = Built();
        if (components == 0)
        {
            Assert.Throws<ShotException>(() => ShotTarget.Draw(name, folder.Out).Dispose());
            return;
        }
        using var image = ShotTarget.Draw(name, folder.Out);
        Assert.True(image.Width > image.Height); // two cells side by side
    }

    [Fact]
    public void ASkeletonIsASheetOfItsClipsPosedByTheEngine()
    {
        using var folder = Built();
        folder.Write(
            "skeletons/post.json",
            """
            {
              "bones": [{ "name": "root" }, { "name": "top", "parent": "root", "y": 100 }],
              "slots": [{ "name": "coin", "bone": "top", "attachment": "coin" }],
              "attachments": { "coin": { "coin": { "type": "region", "image": "ui://Icons/coin", "width": 64, "height": 64 } } },
              "clips": { "spin": { "duration": 1, "bones": { "top": { "rotate": [{ "time": 0, "angle": 0 }, { "time": 1, "angle": 90 }] } } } }
            }
            """
        );
        // The skeleton was written after Built had already built the folder, so a second build is
        // needed before Draw can find it in the output.
        Assert.Empty(folder.Build().Errors);

        using var image = ShotTarget.Draw("post", folder.Out);
        using var bitmap = SKBitmap.FromImage(image);

        Assert.True(bitmap.Width > 3 * bitmap.Height); // one clip: a row of five poses, each under its label
        // The coin's fill colour shows that the skeleton's region found its picture in the Icons
        // package.
        Assert.Contains(bitmap.Pixels, p => p == new SKColor(0xe9, 0xb2, 0x3c));
    }

    [Fact]
    public void AnImageFolderIsASheetOfItsPictures()
    {
        using var folder = Built();
        // This target is a path among the sources, not a name in the built content.
        using var image = ShotTarget.Draw(
            System.IO.Path.Combine(folder.Sources, "art", "Icons"),
            folder.Out
        );
        using var bitmap = SKBitmap.FromImage(image);
        // One cell: the coin sits in the middle of it.
        Assert.Contains(bitmap.Pixels, p => p == new SKColor(0xe9, 0xb2, 0x3c));
    }
}
