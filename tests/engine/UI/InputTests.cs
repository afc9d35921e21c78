/*
 * Pins down which object a touch reaches and which events follow from it. Every test starts from
 * Page: a graph named under fills the page and a button lies over part of it, so a touch that
 * passes through something lands on under. Tests then either ask HitTestAt for the object at a
 * point or send touches and taps and record what the handlers saw.
 */
using System.Collections.Generic;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class InputTests
{
    private static (UIStage stage, UIComponent page, UIButton button, UIGraph under) Page()
    {
        var stage = new UIStage();
        var page = new UIComponent { Name = "page", Opaque = false };
        page.SetSize(1000, 1000);
        var under = new UIGraph { Name = "under", Shape = UIGraphShape.Rect };
        under.SetSize(1000, 1000);
        var button = new UIButton { Name = "button" };
        button.SetSize(200, 100);
        button.SetPosition(100, 100);
        page.AddChild(under);
        // Added last, so the button lies over the graph and is found first within x 100 to 300 and
        // y 100 to 200.
        page.AddChild(button);
        stage.Root.AddChild(page);
        return (stage, page, button, under);
    }

    [Fact]
    public void AddingTheSameHandlerTwiceKeepsOne()
    {
        (UIStage stage, _, UIButton button, _) = Page();
        int clicks = 0;
        void Count(UIEventContext _) => clicks++;
        // Both conversions of the local function give equal delegates, which is how the second
        // Add, and later Remove, can recognise the handler.
        button.OnClick.Add(Count);
        button.OnClick.Add(Count);
        stage.Tap(button);
        Assert.Equal(1, clicks);
        button.OnClick.Remove(Count);
        // A single Remove is enough, as the second Add left no extra entry behind.
        stage.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0f, 1f, false, "under")] // scale 0: nothing there to touch
    [InlineData(1f, 0f, false, "button")] // alpha 0: invisible but still hit
    [InlineData(1f, 1f, true, "button")] // greyed: still hit
    public void ScaleZeroIsNotHitAlphaZeroIsAndGreyedIs(
        float scale,
        float alpha,
        bool grayed,
        string expected
    )
    {
        (UIStage stage, _, UIButton button, _) = Page();
        button.SetScale(scale, scale);
        button.Alpha = alpha;
        button.Grayed = grayed;
        // The point is inside the button at full scale; when the button is passed over, the graph
        // beneath answers.
        Assert.Equal(expected, stage.Root.HitTestAt(150, 150)?.Name);
    }

    [Fact]
    public void AGreyedButtonStillClicks()
    {
        (UIStage stage, _, UIButton button, _) = Page();
        button.Grayed = true;
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        // Tapped by position, so the greyed button must win the hit test as well as raise the
        // click.
        stage.Root.Tap(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void UntouchableCoversTheSubtreeAndLetsTheTouchThrough()
    {
        (UIStage stage, UIComponent page, _, UIGraph under) = Page();
        var panel = new UIComponent { Name = "panel" };
        panel.SetSize(400, 400);
        var inner = new UIButton { Name = "inner" };
        inner.SetSize(100, 100);
        panel.AddChild(inner);
        page.AddChild(panel);
        // The inner button fills 0 to 100 of the panel, so (50, 50) is on it and clear of the
        // page's own button.
        Assert.Equal("inner", stage.Root.HitTestAt(50, 50)?.Name);
        panel.Touchable = false;
        // Neither the panel nor its still touchable child answers; the touch goes on to what lies
        // below both.
        Assert.Equal(under, stage.Root.HitTestAt(50, 50));
    }

    [Fact]
    public void CaptureRunsRootFirstThenBubblingStopsWhereAsked()
    {
        (UIStage stage, UIComponent page, UIButton button, _) = Page();
        var order = new List<string>();
        page.OnTouchBegin.AddCapture(_ => order.Add("page capture"));
        button.OnTouchBegin.AddCapture(_ => order.Add("button capture"));
        button.OnTouchBegin.Add(_ => order.Add("button"));
        page.OnTouchBegin.Add(_ => order.Add("page"));
        stage.Root.Tap(150, 150);
        // Capture handlers run from the page down to the button, then the plain ones from the
        // button back up to the page.
        Assert.Equal(new[] { "page capture", "button capture", "button", "page" }, order);

        order.Clear();
        // This joins the button's earlier handler, which still logs. Only the step up to the page
        // is cut off, and the capture handlers have run by then.
        button.OnTouchBegin.Add(c => c.StopPropagation());
        stage.Root.Tap(150, 150);
        Assert.Equal(new[] { "page capture", "button capture", "button" }, order);
    }

    [Fact]
    public void TouchEventsAreApartFromClickAndAClickNeedsTheSameObject()
    {
        (UIStage stage, _, UIButton button, _) = Page();
        var seen = new List<string>();
        button.OnTouchBegin.Add(() => seen.Add("begin"));
        button.OnTouchEnd.Add(() => seen.Add("end"));
        button.OnClick.Add(() => seen.Add("click"));
        stage.Root.TouchBegin(0, 150, 150);
        Assert.True(button.Pressed);
        // Released over the graph, away from the button. The button still gets the end of the
        // touch it began and is no longer pressed, but there is no click.
        stage.Root.TouchEnd(0, 800, 800);
        Assert.Equal(new[] { "begin", "end" }, seen);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void TheSecondQuickClickIsADoubleClick()
    {
        (UIStage stage, _, UIButton button, _) = Page();
        var counts = new List<int>();
        button.OnClick.Add(c => counts.Add(c.ClickCount));
        stage.Root.Tap(150, 150);
        // Six steps are close enough to pair the taps; the sixty further down are too long, so the
        // count starts again at 1.
        stage.Step(6);
        stage.Root.Tap(150, 150);
        stage.Step(60);
        stage.Root.Tap(150, 150);
        Assert.Equal(new[] { 1, 2, 1 }, counts);
    }

    [Fact]
    public void ASecondFingerCountsOnlyWithMultiTouch()
    {
        (UIStage stage, UIComponent page, UIButton button, _) = Page();
        var other = new UIButton { Name = "other" };
        other.SetSize(200, 100);
        other.SetPosition(500, 100);
        page.AddChild(other);
        int clicks = 0;
        other.OnClick.Add(() => clicks++);
        stage.Root.TouchBegin(0, 150, 150);
        // A second finger taps the other button while the first still holds this one; without
        // multi-touch it is ignored.
        stage.Root.Tap(600, 150, id: 1);
        Assert.Equal(0, clicks);
        // The first finger is lifted before the setting changes, so the second half starts with no
        // touch in progress.
        stage.Root.TouchEnd(0, 150, 150);
        stage.Root.MultiTouchEnabled = true;
        stage.Root.TouchBegin(0, 150, 150);
        stage.Root.Tap(600, 150, id: 1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AReversedMaskCutsAHoleInHitTests()
    {
        (UIStage stage, UIComponent page, _, UIGraph under) = Page();
        var cover = new UIComponent { Name = "cover" };
        cover.SetSize(1000, 1000);
        var shade = new UIGraph
        {
            Name = "shade",
            Shape = UIGraphShape.Rect,
            FillColor = SKColors.Black,
        };
        shade.SetSize(1000, 1000);
        var hole = new UIGraph { Name = "hole", Shape = UIGraphShape.Rect };
        hole.SetSize(100, 100);
        hole.SetPosition(400, 400);
        cover.AddChild(shade);
        cover.AddChild(hole);
        cover.Mask = hole;
        cover.ReversedMask = true;
        page.AddChild(cover);
        // The hole covers 400 to 500 both ways. Reversed, the mask lets this point through the
        // cover, while (300, 300) outside it still hits the shade.
        Assert.Equal(under, stage.Root.HitTestAt(450, 450));
        Assert.Equal(shade, stage.Root.HitTestAt(300, 300));
        cover.ReversedMask = false;
        // As a plain mask the same graph keeps only what is inside it, so this point is now cut
        // away and falls through.
        Assert.Equal(under, stage.Root.HitTestAt(300, 300));
    }
}
