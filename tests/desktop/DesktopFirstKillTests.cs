using System;
using System.IO;
using System.Threading;
using SkiaSharp;
using Xunit;
using Zenthra.Account.Services;

namespace Zenthra.Desktop.Tests;

/// <summary>A new player in the real window: from the first screen, through the attack lesson, to a first kill.</summary>
// Window tests share one display: they run one after another.
[Xunit.Collection("Desktop window")]
public sealed class DesktopFirstKillTests
{
    // Centres on the 1500 x 2668 stage of a new player's battle tab and of the fight's right attack button.
    private static readonly SKPoint StartButton = new(750, 1975);
    private static readonly SKPoint RightPunchButton = new(1205, 2363);

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan FightLimit = TimeSpan.FromMinutes(3);

    [Fact]
    public void ANewPlayerStartsARunAndKillsAFoeWithClicksAndKeys()
    {
        DesktopWindowTests.RequireDisplay();
        using var desktop = DesktopProcess.StartGame();
        ulong window = desktop.WaitForWindow(StartLimit);
        (int width, int height) = DesktopWindowTests.WindowSize(window);
        string id = DesktopWindowTests.Id(window);
        string analytics = Path.Combine(desktop.DataFolder, "logs", AnalyticsLog.FileName);

        // The start button comes once the first screen has loaded; until its click opens the attack lesson, keep
        // clicking it.
        SKPoint start = DesktopWindowTests.DesignToWindow(
            StartButton.X,
            StartButton.Y,
            width,
            height
        );
        DateTime deadline = DateTime.UtcNow + StartLimit;
        while (!Logged(analytics, "\"game_guide\""))
        {
            Assert.False(
                desktop.HasExited,
                "The game ended before the lesson began:\n" + desktop.Log
            );
            Assert.True(
                DateTime.UtcNow < deadline,
                "Clicking the start button never began the lesson:\n" + desktop.Log
            );
            Click(id, start);
            Thread.Sleep(2000);
        }

        // The lesson asks for the right attack button; after that the keyboard's attack keys fight on.
        SKPoint punch = DesktopWindowTests.DesignToWindow(
            RightPunchButton.X,
            RightPunchButton.Y,
            width,
            height
        );
        DesktopWindowTests.Xdotool("windowfocus", "--sync", id);
        deadline = DateTime.UtcNow + FightLimit;
        for (int beat = 0; !desktop.Log.Contains("battle: first foe down"); beat++)
        {
            Assert.False(desktop.HasExited, "The game ended mid-fight:\n" + desktop.Log);
            Assert.True(DateTime.UtcNow < deadline, "No foe fell in the window:\n" + desktop.Log);
            if (beat % 16 == 0)
                Click(id, punch);
            else
                DesktopWindowTests.Xdotool("key", beat % 2 == 0 ? "Right" : "Left");
            Thread.Sleep(250);
        }
        Assert.DoesNotContain("[error]", desktop.Log);
        // The list of what this start compiled was written when the loading screen went, not left for the exit.
        Assert.True(
            File.Exists(Path.Combine(desktop.DataFolder, StartProfile.FileName)),
            "The start's list of compiled methods was not written by the time of the fight"
        );
    }

    private static void Click(string window, SKPoint at)
    {
        DesktopWindowTests.Xdotool(
            "mousemove",
            "--window",
            window,
            "--sync",
            DesktopWindowTests.Pixel(at.X),
            DesktopWindowTests.Pixel(at.Y)
        );
        DesktopWindowTests.Xdotool("click", "1");
    }

    private static bool Logged(string file, string text)
    {
        try
        {
            using var stream = new FileStream(
                file,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // Not written yet.
            return false;
        }
    }
}
