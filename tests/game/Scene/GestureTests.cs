/*
 * Drives two gestures with simulated touches on a pad under the UI root. The long press needs
 * engine frames between touches because its charge grows with time, while the pinch answers each
 * touch move at once. The tests read the gestures through their events and public values.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Gestures;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class GestureTests
{
    /// <summary>
    /// The caller takes over the engine and must dispose it.
    /// </summary>
    private static (EngineRuntime, UIRoot, UIGraph) stage()
    {
        EngineRuntime engine = SceneEngine.make();
        UIStageRenderer ui = UIStageRenderer.Install(engine);
        var pad = new UIGraph { Shape = UIGraphShape.Rect };
        pad.SetSize(400f, 400f);
        ui.Root.AddChild(pad);
        return (engine, ui.Root, pad);
    }

    private static void frames(EngineRuntime engine, int n)
    {
        for (int i = 0; i < n; i++)
            engine.RunUpdate();
    }

    [Fact]
    public void ATapClicksOnceAndAHoldClicksFasterTheLongerItLasts()
    {
        (EngineRuntime engine, UIRoot root, UIGraph pad) = stage();
        using EngineRuntime _ = engine;
        using var press = new LongPressGesture2(pad);
        List<bool> clicks = new();
        int ends = 0;
        press.clickEvent += clicks.Add;
        press.endEvent += () => ends++;

        root.TouchBegin(0, 10f, 10f);
        frames(engine, 6);
        root.TouchEnd(0, 10f, 10f);
        Assert.Equal(new[] { false }, clicks);
        Assert.Equal(1, ends);
        Assert.False(press.inLongPress);

        // The second press resumes from the charge the tap left, then holds a second past the long press.
        clicks.Clear();
        // Releasing does not empty the charge at once, so the next press needs fewer frames to
        // become long.
        float left = press.pressValue;
        Assert.InRange(left, 0.1f, 0.3f);
        root.TouchBegin(0, 10f, 10f);
        int toLong = 0;
        while (clicks.Count == 0)
        {
            engine.RunUpdate();
            toLong++;
        }
        // Six frames left about 0.2; at an even rate a full charge takes 30 frames, so about 24
        // remain.
        Assert.InRange(toLong, 20, 26);
        frames(engine, 60);
        Assert.Equal(15, clicks.Count);
        Assert.All(clicks, Assert.True);

        press.cancel();
        // Cancelling keeps the full charge, which is why the next press gives a long click on its
        // first frame.
        Assert.Equal(1f, press.pressValue);
        clicks.Clear();
        root.TouchBegin(0, 10f, 10f);
        engine.RunUpdate();
        Assert.Equal(new[] { true }, clicks);
    }

    [Fact]
    public void APinchReportsItsScaleOnlyOnceTheFingersMovedFarEnough()
    {
        (EngineRuntime engine, UIRoot root, UIGraph pad) = stage();
        using EngineRuntime _ = engine;
        root.MultiTouchEnabled = true;
        using var pinch = new WorldMapPinchGesture(pad);
        int begins = 0;
        int ends = 0;
        pinch.onBegin.Add(() => begins++);
        pinch.onEnd.Add(() => ends++);

        root.TouchBegin(0, 100f, 200f);
        root.TouchBegin(1, 200f, 200f);
        // The fingers go from 100 to 110 apart, too little to begin.
        root.TouchMove(1, 210f, 200f);
        Assert.Equal(0, begins);

        root.TouchMove(1, 300f, 200f);
        Assert.Equal(1, begins);
        // The scale is measured from the first distance, 200 / 100, and not from the 110 of the
        // ignored move.
        Assert.Equal(2f, pinch.scale, 4);
        root.TouchMove(1, 250f, 200f);
        Assert.Equal(1.5f, pinch.scale, 4);
        Assert.Equal(-0.5f, pinch.delta, 4);
        Assert.Equal(250f, pinch.p2.X);

        root.TouchEnd(1, 250f, 200f);
        // Lifting one finger ends the pinch; lifting the other must not report a second end.
        Assert.Equal(1, ends);
        root.TouchEnd(0, 100f, 200f);
        Assert.Equal(1, ends);
    }
}
