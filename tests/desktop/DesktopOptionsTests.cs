/*
 * Checks how DesktopOptions.Parse turns command-line arguments into a save folder, a server
 * address, a demo flag and an invite link, and how it refuses bad ones. The tests parse a small
 * argument array and inspect the returned object or the thrown exception. They start no window or
 * process and share no state.
 */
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
            "https://play.example.org/v2/",
        ]);
        // A relative folder comes back absolute, resolved against the current directory, so a
        // plain "saves" would not match.
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal(new Uri("https://play.example.org/v2/"), options.ServerUrl);
        Assert.False(options.Demo);
    }

    /// <summary>
    /// Two rows have only a root path and gain api/v1/; the third already carries it and must not
    /// get it twice.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/api/v1/")]
    [InlineData("https://play.example.org/", "https://play.example.org/api/v1/")]
    [InlineData("http://10.0.0.2:8080/api/v1/", "http://10.0.0.2:8080/api/v1/")]
    public void ABareServerAddressGetsTheServicePath(string given, string used) =>
        Assert.Equal(new Uri(used), DesktopOptions.Parse(["--server", given]).ServerUrl);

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
    [InlineData("--content /no/such/content/folder")]
    [InlineData("--link https://invite.example/?deep_link_sub1=123456789")] // not one of the game's invite links
    [InlineData("--link zenthra2://invite?deep_link_sub1=123456789")] // no invite code
    public void ABadCommandLineIsRefusedWithTheReason(string line)
    {
        // Splitting at spaces makes "--data --demo" two arguments, so a row cannot hold a value
        // with a space. Assert.Throws wants ArgumentException itself; a derived type fails.
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(line.Split(' ')));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void AnInviteLinkIsKeptForTheGameToOpen()
    {
        const string link = "zenthra2://invite?deep_link_sub1=123456789&code=0a1b2c3d4e5f6a7b";
        Assert.Equal(link, DesktopOptions.Parse(["--link", link]).InviteLink);
        Assert.Null(DesktopOptions.Parse([]).InviteLink);
    }
}
