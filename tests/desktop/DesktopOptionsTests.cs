using System;
using System.IO;
using Xunit;

namespace Zenthra.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void TheSaveFolderAndServerCanBeChosen()
    {
        DesktopOptions options = DesktopOptions.Parse([
            "--data",
            "saves",
            "--server",
            "https://play.example.org/",
        ]);
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal(new Uri("https://play.example.org/"), options.ServerUrl);
        Assert.False(options.Demo);
    }

    [Fact]
    public void WithoutOptionsTheBuiltInServerAndTheUsersFolderServe()
    {
        DesktopOptions options = DesktopOptions.Parse([]);
        Assert.Null(options.ServerUrl);
        Assert.Equal(DesktopOptions.DefaultDataFolder, options.DataFolder);
        Assert.EndsWith("Zenthra2", options.DataFolder);
    }

    [Theory]
    [InlineData("--data")]
    [InlineData("--data --demo")]
    [InlineData("--server ftp://example.org")]
    [InlineData("--server file:///tmp/x")]
    [InlineData("--server not-a-url")]
    [InlineData("--fullscreen")]
    public void ABadCommandLineIsRefusedWithTheReason(string line)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(line.Split(' ')));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
