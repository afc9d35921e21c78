/*
 * Exercises the UI through a whole EngineRuntime, so that input, updates, timers, skeletons and
 * sorting layers reach it the way a game would drive them. Each test installs a UIStageRenderer on
 * a new runtime, hangs objects under its root and moves things on with RunUpdate. What was drawn
 * is then read back as single pixels through PixelAt, which renders a new frame on each call.
 * Timers and tweens are static rather than owned by a stage, so one test checks that they go when
 * their runtime is disposed.
 */
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tests.Skeletons;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

/// <summary>
/// Test classes in one xunit collection do not run in parallel, and these share the static state of
/// UITimers and UITweens.
/// </summary>
[Collection("UI")]
public sealed class EngineStageTests
{
    private static SKImage Red()
    {
        // The snapshot stays usable after the surface is disposed at the end of the method.
        using var surface = SKSurface.Create(new SKImageInfo(40, 20));
        surface.Canvas.Clear(SKColors.Red);
        return surface.Snapshot();
    }

    private static SKColor PixelAt(EngineRuntime runtime, int x, int y)
    {
        // The bitmap and the size given to Draw agree, so pixel coordinates can be read as stage
        // coordinates. Nothing is updated here: a change that needs an update must have had
        // RunUpdate first.
        using var bitmap = new SKBitmap(1500, 2668);
        using var canvas = new SKCanvas(bitmap);
        runtime.Draw(canvas, 1500, 2668);
        return bitmap.GetPixel(x, y);
    }

    [Fact]
    public void TheEngineDrawsTheStageAndATouchOnTheUiIsTheUis()
    {
        using var runtime = new EngineRuntime(new EngineOptions { Seed = 1 });
        UIStageRenderer stage = UIStageRenderer.Install(runtime);
        var button = new UIGraph
        {
            Name = "button",
            Shape = UIGraphShape.Rect,
            FillColor = SKColors.Blue,
        };
        button.SetSize(200, 200);
        button.SetPosition(100, 100);
        stage.Root.AddChild(button);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        // The point lies inside the button's square from 100 to 300. Both press and release are
        // sent before the one update, after which the click must have arrived.
        runtime.PointerDown(150, 150);
        runtime.PointerUp(150, 150);
        runtime.RunUpdate();
        Assert.Equal(1, clicks);
        Assert.Equal(SKColors.Blue, PixelAt(runtime, 150, 150));
        stage.Root.Dispose();
    }

    [Fact]
    public void AGameThatEndsTakesItsUiTimersAndTweensWithIt()
    {
        int ticks = 0;
        int tweenSteps = 0;
        // Not a using declaration, because this runtime has to end halfway through the test.
        var ended = new EngineRuntime(new EngineOptions { Seed = 1 });
        UIStageRenderer.Install(ended);
        UITimers.AddUpdate(_ => ticks++);
        // Ten seconds is far longer than the test runs, so the tween is still unfinished when its
        // runtime is disposed.
        UITweens.To(0f, 1f, 10f).OnUpdate(_ => tweenSteps++);
        ended.RunUpdate();
        Assert.Equal((1, 1), (ticks, tweenSteps));
        ended.Dispose();

        // The next game in the same process starts clean: the dead screen's callbacks never run again.
        using var next = new EngineRuntime(new EngineOptions { Seed = 1 });
        UIStageRenderer.Install(next);
        next.RunUpdate();
        next.RunUpdate();
        Assert.Equal((1, 1), (ticks, tweenSteps));
        // The counts show that the callbacks were removed and are not merely idle.
        Assert.Equal((0, 0), (UITimers.Count, UITweens.Count));
    }

    [Fact]
    public void ASkeletonInAGraphIsPlacedAndFadedWithIt()
    {
        using var runtime = new EngineRuntime(new EngineOptions { Seed = 1 });
        UIStageRenderer stage = UIStageRenderer.Install(runtime);
        runtime.Images.Add(new Sprite("ui://Test/arm", Red()));
        runtime.Skeletons.Add(SkeletonFixture.Data());
        SkeletonRenderer renderer = runtime.Skeletons.Create("fighter")!;
        var graph = new UIGraph { Name = "host" };
        graph.SetSize(10, 10);
        graph.SetPosition(500, 500);
        graph.SetNativeObject(new UISkeleton(renderer));
        stage.Root.AddChild(graph);
        runtime.RunUpdate();
        // The arm is 100 px up the rig: 100 px above the graph's origin on screen.
        Assert.Equal(SKColors.Red, PixelAt(runtime, 500, 400));
        Assert.Equal(SKColors.Black, PixelAt(runtime, 500, 300));
        graph.Alpha = 0.5f;
        SKColor faded = PixelAt(runtime, 500, 400);
        // Half of 255 over black is about 128; the range leaves room for rounding.
        Assert.InRange(faded.Red, 120, 135);
        graph.Dispose();
        // The graph owns the skeleton it hosts: disposing it ends the renderer too.
        Assert.False(Zenthra.Engine.Objects.Component.IsAlive(renderer));
        stage.Root.Dispose();
    }

    [Fact]
    public void ASubtreeOnASortingLayerDrawsInThatLayersPlace()
    {
        using var runtime = new EngineRuntime(new EngineOptions { Seed = 1 });
        // Layers are named from back to front, so Front draws over Default.
        runtime.SortingLayers.Set("Default", "Front");
        UIStageRenderer stage = UIStageRenderer.Install(runtime);
        var under = new UIGraph { Shape = UIGraphShape.Rect, FillColor = SKColors.Green };
        var over = new UIGraph { Shape = UIGraphShape.Rect, FillColor = SKColors.Blue };
        under.SetSize(100, 100);
        over.SetSize(100, 100);
        var panel = new UIComponent();
        panel.SetPosition(200, 300);
        panel.AddChild(under);
        stage.Root.AddChild(panel);
        // Added after the panel and placed on the same square as the green graph, so tree order
        // alone puts blue on top at (250, 350).
        stage.Root.AddChild(over);
        over.SetPosition(200, 300);
        Assert.Equal(SKColors.Blue, PixelAt(runtime, 250, 350));
        // The layer is set on the child and not on its panel: the child alone leaves its place in
        // the tree's order.
        under.GraphicsLayer = "Front";
        runtime.RunUpdate();
        Assert.Equal(SKColors.Green, PixelAt(runtime, 250, 350));
        // Drawn on another layer, the child still takes its parent's alpha, so the blue beneath
        // shows.
        panel.Alpha = 0f;
        Assert.Equal(SKColors.Blue, PixelAt(runtime, 250, 350));
        under.GraphicsLayer = null;
        // With the panel opaque again, blue on top can only come from the restored tree order.
        panel.Alpha = 1f;
        Assert.Equal(SKColors.Blue, PixelAt(runtime, 250, 350));
        stage.Root.Dispose();
    }
}
