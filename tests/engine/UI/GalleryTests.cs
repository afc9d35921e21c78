/*
 * Builds the gallery page, runs it for thirty steps and judges the snapshot by its file size
 * alone.
 */
using System.IO;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class GalleryTests
{
    [Fact]
    public void GalleryBuildsAndDraws()
    {
        var stage = new UIStage();
        UIPackage.AddPackage("Gallery");
        var gallery = (UIComponent)UIPackage.CreateObject("Gallery", "Gallery")!;
        stage.Root.AddChild(gallery);
        stage.Step(30);
        string png = stage.Snapshot("gallery");
        // A blank picture compresses to far less than this.
        Assert.True(new FileInfo(png).Length > 100_000);
        gallery.Dispose();
        UIPackage.RemovePackage("Gallery");
    }
}
