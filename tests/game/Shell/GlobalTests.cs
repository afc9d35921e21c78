/*
 * Exercises the game-wide Global object: restart after a long absence, quitting, delayed scene
 * loads, and a few small helpers for ids, files, parked texts and screen scale. Each test makes
 * its own ShellFixture and moves time by hand, with advanceTo for a moment in seconds or frames
 * for single steps. Results are read from f.global or heard through Global's static events. Those
 * events outlive a fixture, so a handler added by a test has to be removed again before the test
 * ends.
 */
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class GlobalTests
{
    [Theory]
    [InlineData(3000, 3600, false)] // exactly an hour away is not long enough
    [InlineData(3000, 3601, true)]
    [InlineData(0, 3601, true)] // never lost focus before: counted from process start
    public void RegainingFocusOnTheMainScreenAfterAnHourRestarts(
        double lostAt,
        double awaySeconds,
        bool restarts
    )
    {
        // The Education scene counts as the main one here; the restart check applies only there.
        using var f = new ShellFixture();
        f.load(SceneName.Education);
        f.advanceTo(lostAt);
        // When lostAt is 0 the focus loss is never reported, so the absence is measured from 0.
        if (lostAt > 0)
            f.global.OnApplicationFocus(false);
        f.advanceTo(lostAt + awaySeconds);
        var loads = new List<int>();
        OnLoadSceneDelegate heard = loads.Add;
        Global.onLoadScene += heard;
        try
        {
            f.global.OnApplicationFocus(true);
        }
        finally
        {
            // Removed in a finally block, since the event is static and would keep calling this
            // list after a failure.
            Global.onLoadScene -= heard;
        }
        // An absence of exactly 3600 s gives no load; 3601 s gives one load of the Loading scene.
        Assert.Equal(restarts ? new[] { SceneName.Loading } : new int[0], loads);
        // The open time moves to the moment of return whether or not the game restarts.
        Assert.Equal((float)(lostAt + awaySeconds), f.global.lastOpenTime, 2);
    }

    [Fact]
    public void FocusOutsideTheMainSceneNeitherRestartsNorMovesTheOpenTime()
    {
        using var f = new ShellFixture();
        f.load(SceneName.Loading);
        float opened = f.global.lastOpenTime;
        // Far beyond the hour, so only the scene can be what prevents the restart.
        f.advanceTo(9000);
        var loads = new List<int>();
        OnLoadSceneDelegate heard = loads.Add;
        Global.onLoadScene += heard;
        f.global.OnApplicationFocus(true);
        Global.onLoadScene -= heard;
        Assert.Empty(loads);
        Assert.Equal(opened, f.global.lastOpenTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the window was closed: the host quits first, and the game's quit still runs once
    public void QuittingLosesFocusBeforePausingAndOnlyOnce(bool windowClosed)
    {
        using var f = new ShellFixture();
        var order = new List<string>();
        // Held in locals because a lambda written again at removal would be a different delegate
        // and would stay subscribed.
        OnApplicationFocusDelegate focus = s => order.Add("focus " + s);
        OnApplicationPauseDelegate pause = s => order.Add("pause " + s);
        Global.OnFocus += focus;
        Global.OnPause += pause;
        try
        {
            if (windowClosed)
                f.engine.Quit();
            else
                f.global.quitApplication();
        }
        finally
        {
            Global.OnFocus -= focus;
            Global.OnPause -= pause;
        }
        // Comparing the whole list checks the order and also that neither event fires twice.
        Assert.Equal(new[] { "focus False", "pause True" }, order);
        Assert.True(f.engine.QuitRequested);
    }

    [Fact]
    public void ASceneLoadIsAnnouncedAtOnceAndStartsAfterATenthOfASecond()
    {
        using var f = new ShellFixture();
        f.load(SceneName.Start);
        var loads = new List<int>();
        OnLoadSceneDelegate heard = loads.Add;
        Global.onLoadScene += heard;
        f.global.LoadNewScene(SceneName.Education);
        Global.onLoadScene -= heard;
        Assert.Equal(new[] { SceneName.Education }, loads);
        f.frames(5); // 83 ms
        Assert.Equal(SceneName.Start, f.engine.Scenes.Active.Index);
        // Seven frames in all, about 117 ms, which is past the 100 ms wait.
        f.frames(2);
        Assert.Equal(SceneName.Education, f.engine.Scenes.Active.Index);
        Assert.True(f.global.IsEduScene());
    }

    /// <summary>
    /// Reading the property advances it: read n returns 1200 + 2 * n, so read 1 gives 1202 and read
    /// 4401 gives 10002.
    /// </summary>
    [Fact]
    public void PaintingModeIdsRunInStepsOfTwoAndWrapAfter10002()
    {
        using var f = new ShellFixture();
        Assert.Equal(1202, f.global.enterPaintingModeId);
        // Makes reads 2 to 4400, leaving the last id before the wrap to the assertion below.
        for (int read = 2; read < 4401; read++)
            _ = f.global.enterPaintingModeId;
        Assert.Equal(10002, f.global.enterPaintingModeId);
        Assert.Equal(1202, f.global.enterPaintingModeId);
    }

    [Fact]
    public void ASharePictureIsSavedInThePictureCacheOrNoPathIsGiven()
    {
        using var f = new ShellFixture();
        string? path = f.global.SaveSharePrice([1, 2, 3], "share.png");
        Assert.Equal(f.global.avatarImagePath + "share.png", path);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path!));
        // A folder that does not exist yields null instead of an exception.
        Assert.Null(f.global.SaveSharePrice([1], "missing/folder/share.png"));
    }

    [Fact]
    public void ParkedPackTextsKeepTheLastValueOfATable()
    {
        using var f = new ShellFixture();
        f.global.packValue("hero", "a");
        f.global.packValue("store", "b");
        f.global.packValue("hero", "c");
        // The second "hero" replaces the text but keeps its first place, ahead of "store".
        Assert.Equal(
            new[] { KeyValuePair.Create("hero", "c"), KeyValuePair.Create("store", "b") },
            f.global.packValues
        );
    }

    /// <summary>
    /// The scale is the larger of width / 1500 and height / 2668, so 1800 x 2668 gives max(1.2, 1)
    /// = 1.2.
    /// </summary>
    [Theory]
    [InlineData(1500, 2668, 1f)]
    [InlineData(1500, 3248, 3248f / 2668f)]
    [InlineData(1800, 2668, 1.2f)]
    public void TheFullScreenScaleCoversTheRoot(float width, float height, float scale)
    {
        using var f = new ShellFixture(width, height);
        f.global.SetFullScreenSaScale();
        Assert.Equal(scale, f.global.FullScreenSaScale);
    }
}
