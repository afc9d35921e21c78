/*
 * Checks the introduction window and, on its own, the effect that types text letter by letter. The
 * window tests call Open, advance the window with uiFrames from Prepare through Stay to Anim, and
 * call bg1Event in place of a tap. The window's time source and the engine's time scale are
 * process-wide, so these tests use a fixed step of a sixtieth of a second and restore both in
 * finally.
 */
using Xunit;
using Zenthra.Engine;
using Zenthra.Game.Tests.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Guide;

namespace Zenthra.Game.Tests.Systems.Guide;

// Windows open on the process-wide stack.
[Collection(ShellCollection.Name)]
public sealed class GuideIntroduceTests
{
    /// <summary>
    /// The second result is a delegate because closings happen after Open returns: it reads the
    /// captured counter at each call, where a plain int would stay 0.
    /// </summary>
    private static (GameIntroduceWindow window, System.Func<int> calls) Open(ShellFixture f)
    {
        ShellFixture.useGamePackages();
        int calls = 0;
        var window = new GameIntroduceWindow(() => calls++, "江湖");
        PopupManager.Instance.showWindow(window);
        return (window, () => calls);
    }

    [Fact]
    public void TheTextTypesOutATapShowsItAllAndTheNextTapClosesOnceAndThawsTheGame()
    {
        using var f = new ShellFixture();
        GameIntroduceWindow.unscaledDeltaTime = () => 1f / 60f;
        try
        {
            (GameIntroduceWindow window, System.Func<int> calls) = Open(f);
            f.uiFrames(3);
            window.bg1Event(); // the first five frames take no tap
            Assert.Equal(GameIntroduceWindowStatus.Prepare, window.status);
            f.uiFrames(10);
            Assert.Equal(GameIntroduceWindowStatus.Stay, window.status);
            // Thirteen frames have run, enough for the first letter but not the second, so the
            // next tap finds the typing unfinished.
            Assert.Equal("江", window.mainNode!.adapterNode.mainNode.descLabel.Text);
            window.bg1Event();
            Assert.Equal(GameIntroduceWindowStatus.Anim, window.status);
            Assert.Equal("江湖", window.mainNode!.adapterNode.mainNode.descLabel.Text);
            Assert.Equal(0f, EngineRuntime.Current.Clock.TimeScale);
            window.bg1Event();
            window.bg1Event();
            Assert.Equal(1, calls());
            Assert.Equal(1f, EngineRuntime.Current.Clock.TimeScale);
        }
        finally
        {
            GameIntroduceWindow.unscaledDeltaTime = () =>
                EngineRuntime.Current.Clock.UnscaledDeltaTime;
            EngineRuntime.Current.Clock.TimeScale = 1f;
        }
    }

    [Fact]
    public void TheTypingPrintsWholeLettersOneAtATime()
    {
        var label = new Zenthra.Engine.UI.UIText { Text = "old" };
        var typing = new TypingEffect(label, "a\U0001F600b");
        Assert.Equal("", label.Text);
        // The emoji takes two chars, so the string has Length 4 but counts as 3 letters; printing
        // char by char would show half a surrogate pair.
        Assert.Equal(3, typing.letterCount);
        Assert.True(typing.printNext());
        Assert.True(typing.printNext());
        Assert.Equal("a\U0001F600", label.Text);
        typing.cancel();
        Assert.Equal("a\U0001F600b", label.Text);
        Assert.False(typing.printNext());
    }

    [Fact]
    public void TakenAwayWhileTheGameStandsFrozenItLeavesTheGameRunning()
    {
        using var f = new ShellFixture();
        GameIntroduceWindow.unscaledDeltaTime = () => 1f / 60f;
        try
        {
            (GameIntroduceWindow window, _) = Open(f);
            // With no tap at all, sixty frames are enough to type both letters and reach Anim,
            // where the time scale is 0.
            f.uiFrames(60);
            Assert.Equal(GameIntroduceWindowStatus.Anim, window.status);
            Assert.Equal(0f, EngineRuntime.Current.Clock.TimeScale);
            window.Dispose();
            Assert.Equal(1f, EngineRuntime.Current.Clock.TimeScale);
        }
        finally
        {
            GameIntroduceWindow.unscaledDeltaTime = () =>
                EngineRuntime.Current.Clock.UnscaledDeltaTime;
            EngineRuntime.Current.Clock.TimeScale = 1f;
        }
    }
}
