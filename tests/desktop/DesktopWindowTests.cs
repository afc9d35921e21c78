/*
 * Drives the desktop program on an X display and checks what its window shows, how it ends and
 * what it leaves in its data folder. Tests of a running window start the demo through
 * DesktopProcess, act on it with xdotool, a signal or X11Display, then read pixels, the log or the
 * quit note. Tests of a refused start use ProcessRun and expect a failing exit code with one line
 * of output. The internal helpers also serve the first-kill test, so their coordinates and formats
 * must suit both classes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using SkiaSharp;
using Xunit;
using Zenthra.Desktop.Demo;
using Zenthra.Server;

namespace Zenthra.Desktop.Tests;

/// <summary>The real program, in a real window on an X display, driven by real mouse and keyboard events.</summary>
// Window tests share one display: they run one after another.
[Xunit.Collection("Desktop window")]
public sealed class DesktopWindowTests
{
    /// <summary>
    /// Test points are given on this 1500 x 2668 stage and mapped to the window by DesignToWindow.
    /// Floats keep the scale from becoming an integer division.
    /// </summary>
    private const float DesignWidth = 1500f;
    private const float DesignHeight = 2668f;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ShowLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task AClickAndKeysShowInTheWindowAndClosingFlushes()
    {
        RequireDisplay();
        using var desktop = DesktopProcess.StartDemo();
        ulong window = desktop.WaitForWindow(StartLimit);
        (int width, int height) = WindowSize(window);
        SKPoint touch = DesignToWindow(450, 900, width, height);
        // Both band points sit at half a band's height from their edge, so they follow BandHeight
        // if it changes.
        SKPoint bottomBand = DesignToWindow(
            750,
            DesignHeight - DemoBoard.BandHeight / 2,
            width,
            height
        );
        SKPoint topBand = DesignToWindow(750, DemoBoard.BandHeight / 2, width, height);
        using var x11 = new X11Display();

        // Before any input the three places show bare paper, so the checks below cannot pass by accident.
        WaitForColours(
            x11,
            window,
            width,
            height,
            [(touch, DemoBoard.Paper), (bottomBand, DemoBoard.Paper), (topBand, DemoBoard.Paper)],
            desktop
        );

        // A click goes to whatever lies under the pointer, so the pointer moves first. Keys go to
        // the focused window, so the focus is set before the first of them; --sync waits for each
        // change to take effect.
        Xdotool("mousemove", "--window", Id(window), "--sync", Pixel(touch.X), Pixel(touch.Y));
        Xdotool("click", "1");
        Xdotool("windowfocus", "--sync", Id(window));
        Xdotool("key", "Right");
        // This key has to count twice: as the one left attack and as the first typed letter, which
        // gives left=1 and typed=ahi in the note.
        Xdotool("key", "a");
        Xdotool("type", "hi");

        WaitForColours(
            x11,
            window,
            width,
            height,
            [
                (touch, DemoBoard.Vermilion),
                (bottomBand, DemoBoard.Jade),
                (topBand, DemoBoard.Indigo),
            ],
            desktop
        );

        // The built-in server runs beside the window, on loopback.
        Match listening = Regex.Match(desktop.Log, @"listens at (http://127\.0\.0\.1:\d+/api/v1/)");
        // The log is read once, without waiting, so the address must be printed before the
        // coloured frame appears. The captured address ends in a slash, so "ntp/time" can be
        // appended as it is.
        Assert.True(listening.Success, "No built-in server in:\n" + desktop.Log);
        using (var http = new HttpClient { Timeout = ShowLimit })
        {
            HttpResponseMessage clock = await http.GetAsync(listening.Groups[1].Value + "ntp/time");
            Assert.True(
                clock.IsSuccessStatusCode,
                $"The server's clock answered {clock.StatusCode}."
            );
        }

        // This asks the window to close instead of killing the process, so the program goes
        // through its own exit. The exit code and the note are read only after that exit.
        x11.RequestClose(window);
        Assert.True(desktop.WaitForExit(ShowLimit), "The window did not close:\n" + desktop.Log);
        Assert.Equal(0, desktop.ExitCode);
        string note = File.ReadAllText(Path.Combine(desktop.DataFolder, DemoBoard.QuitNoteName));
        Assert.Contains("left=1 right=1 back=0 touched=True", note);
        // The letter key also types, since the demo keeps text entry on.
        Assert.Contains("typed=ahi", note);
        // Zero must fail, but the exact count is left open: 1 and 12 both match.
        Assert.Matches("focuslost=[1-9]", note);
    }

    [Fact]
    public void APoliteKillClosesTheWayTheWindowDoes()
    {
        RequireDisplay();
        using var desktop = DesktopProcess.StartDemo();
        // The id is not needed; the wait makes sure the signal reaches a program that is already
        // showing its window.
        desktop.WaitForWindow(StartLimit);
        ProcessRun kill = ProcessRun.Start(
            "kill",
            ["-TERM", desktop.Id.ToString(CultureInfo.InvariantCulture)],
            ShowLimit
        );
        Assert.Equal(0, kill.ExitCode);
        Assert.True(
            desktop.WaitForExit(ShowLimit),
            "SIGTERM did not end the game:\n" + desktop.Log
        );
        // A process that dies of the signal itself is reported as 128 + 15 = 143, so 0 shows that
        // the program caught it and ended by itself.
        Assert.True(
            desktop.ExitCode == 0,
            $"SIGTERM ended the game with {desktop.ExitCode}:\n{desktop.Log}"
        );
        string note = File.ReadAllText(Path.Combine(desktop.DataFolder, DemoBoard.QuitNoteName));
        Assert.Contains("focuslost=1", note);
    }

    // A window destroyed from outside (xdotool's windowclose, a window manager's "destroy") made the X library print
    // its error and end the program on the spot, before the save.
    [Fact]
    public void AWindowDestroyedFromOutsideClosesQuietlyAndFlushes()
    {
        RequireDisplay();
        using var desktop = DesktopProcess.StartDemo();
        ulong window = desktop.WaitForWindow(StartLimit);
        Xdotool("windowclose", Id(window));
        Assert.True(desktop.WaitForExit(ShowLimit), "The game did not end:\n" + desktop.Log);
        Assert.True(
            desktop.ExitCode == 0,
            $"The game ended with {desktop.ExitCode}:\n{desktop.Log}"
        );
        Assert.DoesNotContain("X Error", desktop.Log);
        Assert.True(
            File.Exists(Path.Combine(desktop.DataFolder, DemoBoard.QuitNoteName)),
            "The game ended without its quit flush:\n" + desktop.Log
        );
    }

    [Theory]
    [InlineData(false, "needs a display")]
    [InlineData(true, "OpenGL")] // a display, but no OpenGL library to draw with
    public void WithNoDisplayOrGlItSaysSoInOneLineAndFails(bool display, string reason)
    {
        // Only the OpenGL row needs a real display; the other row takes the display away and can
        // run without one.
        if (display)
            RequireDisplay();
        ProcessRun run = ProcessRun.Start(
            "dotnet",
            [DesktopProcess.Assembly, "--demo", "--data", FreshFolder()],
            StartLimit,
            info =>
            {
                // The callback changes the child's environment, not that of the tests. The OpenGL
                // row keeps the display and points SDL at a library that does not exist, so only
                // the drawing can fail.
                if (display)
                {
                    info.Environment["SDL_OPENGL_LIBRARY"] = "/nonexistent/libGL.so.1";
                    return;
                }
                // The child inherits these variables. Both kinds of display must go, and so must a
                // driver choice that could let SDL start without one.
                info.Environment.Remove("DISPLAY");
                info.Environment.Remove("WAYLAND_DISPLAY");
                info.Environment.Remove("SDL_VIDEO_DRIVER");
            }
        );
        Assert.NotEqual(0, run.ExitCode);
        // The two streams are joined so the message may come on either. Assert.Single then fails
        // on silence as well as on a stack trace of several lines.
        string[] lines = (run.Output + run.Errors).Split(
            '\n',
            StringSplitOptions.RemoveEmptyEntries
        );
        string line = Assert.Single(lines);
        Assert.Contains(reason, line);
    }

    // Each window here is the display's only client while it is open. A display that starts over when its last
    // client leaves refuses a window opened right after one closed, as the next test opens its own.
    [Fact]
    public void AWindowOpensRightAfterTheLastOneClosed()
    {
        RequireDisplay();
        // Each pass disposes its host before the next one opens, which gives nine openings
        // straight after a close. The windows belong to the test process itself.
        for (int window = 0; window < 10; window++)
        {
            using DesktopHost host = DesktopHost.Open(540, 960);
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveFolderSaysSoAndExits()
    {
        string data = FreshFolder();
        using SaveFolderLock? held = SaveFolderLock.TryAcquire(data);
        // The test plays the first copy by holding the lock until it returns. Null would mean the
        // lock was not gained, and the run below would prove nothing.
        Assert.NotNull(held);
        ProcessRun run = ProcessRun.Start(
            "dotnet",
            [DesktopProcess.Assembly, "--demo", "--data", data],
            StartLimit
        );
        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(
            (run.Output + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Contains("Another copy", line);
    }

    private static string FreshFolder()
    {
        // The new GUID gives each call its own folder, so tests do not meet another run's saves or
        // lock.
        string folder = Path.Combine(
            Path.GetTempPath(),
            "zenthra-desktop-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// An empty DISPLAY counts as none. The test fails here instead of being skipped.
    /// </summary>
    internal static void RequireDisplay() =>
        Assert.False(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test needs an X display; ./test starts a virtual one."
        );

    /// <summary>
    /// Captures the window again and again until the expected points match in one and the same
    /// capture, or ShowLimit passes. The size is the one measured by the caller, so the window must
    /// not be resized meanwhile.
    /// </summary>
    private static void WaitForColours(
        X11Display x11,
        ulong window,
        int width,
        int height,
        IReadOnlyList<(SKPoint At, SKColor Colour)> expected,
        DesktopProcess desktop
    )
    {
        DateTime deadline = DateTime.UtcNow + ShowLimit;
        string seen = "";
        while (DateTime.UtcNow < deadline)
        {
            using SKBitmap shot = x11.Capture(window, width, height);
            // Emptied for each capture, so a failure reports only the last one.
            seen = "";
            bool all = true;
            foreach ((SKPoint at, SKColor colour) in expected)
            {
                SKColor actual = shot.GetPixel((int)at.X, (int)at.Y);
                seen += $" {at} is {actual}, want {colour};";
                // The &= does not stop at the first mismatch, so the message lists every point.
                all &= Near(actual, colour);
            }
            if (all)
                return;
            Thread.Sleep(100);
        }
        Assert.Fail($"The window never showed the expected colours:{seen}\n{desktop.Log}");
    }

    // The canvas keeps its shape and sits centred between bars.
    internal static SKPoint DesignToWindow(float x, float y, int width, int height)
    {
        // The smaller ratio makes the whole stage fit, and half of the leftover becomes the bar on
        // each side. In a 1000 x 1334 window the scale is 0.5 and the side bars are 125 wide, so
        // (450, 900) lands on (350, 450).
        float scale = Math.Min(width / DesignWidth, height / DesignHeight);
        return new SKPoint(
            (width - DesignWidth * scale) / 2 + x * scale,
            (height - DesignHeight * scale) / 2 + y * scale
        );
    }

    /// <summary>
    /// Each colour channel may be off by 12 at most: 8 against 20 passes, 8 against 21 does not.
    /// Alpha is not compared.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 12
        && Math.Abs(a.Green - b.Green) <= 12
        && Math.Abs(a.Blue - b.Blue) <= 12;

    internal static (int Width, int Height) WindowSize(ulong window)
    {
        // With --shell the answer is lines such as WIDTH=750, cut after the equals sign below. A
        // missing line leaves its zero, which the assertion rejects.
        string shell = Xdotool("getwindowgeometry", "--shell", Id(window));
        int width = 0;
        int height = 0;
        foreach (string line in shell.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal))
                width = int.Parse(line[6..], CultureInfo.InvariantCulture);
            else if (line.StartsWith("HEIGHT=", StringComparison.Ordinal))
                height = int.Parse(line[7..], CultureInfo.InvariantCulture);
        }
        Assert.True(width > 0 && height > 0, "No window size in: " + shell);
        return (width, height);
    }

    /// <summary>
    /// A non-zero exit fails the calling test with xdotool's own error text, so callers need not
    /// check the result.
    /// </summary>
    internal static string Xdotool(params string[] arguments)
    {
        ProcessRun run = ProcessRun.Start("xdotool", arguments, TimeSpan.FromSeconds(20));
        Assert.True(
            run.ExitCode == 0,
            $"xdotool {string.Join(' ', arguments)} failed: {run.Errors}"
        );
        return run.Output;
    }

    internal static string Id(ulong window) => window.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops the fraction, so 350.9 becomes "350", the same pixel that WaitForColours reads for
    /// that point.
    /// </summary>
    internal static string Pixel(float value) =>
        ((int)value).ToString(CultureInfo.InvariantCulture);
}
