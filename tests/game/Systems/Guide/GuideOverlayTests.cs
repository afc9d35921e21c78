/*
 * Checks the guide layer, which covers the screen and lets touches through at a hole over the
 * target. Button places a plain graph on the fixture's root and Layer puts the real layer there at
 * full size; stacking order matters, because the layer blocks only what lies beneath it. The tests
 * call showBackground, then pointToTarget, and probe the result with HitTestAt or a tap. The
 * others check which targets can be pointed at and how a line's parameters are filled in.
 */
using System.Collections.Generic;
using SkiaSharp;
using Xunit;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Game.Tests.Shell;
using Zenthra.Systems.Guide;
using Zenthra.UI.GuideUI;

namespace Zenthra.Game.Tests.Systems.Guide;

// The layer is built from the game's own layout; the notification centre is process-wide.
[Collection(ShellCollection.Name)]
public sealed class GuideOverlayTests
{
    private static GuideNodeLayer Layer(ShellFixture f)
    {
        ShellFixture.useGamePackages();
        // Packages are registered process-wide, so an earlier test may already have added this
        // one.
        if (UIPackage.GetByName(GuideNodeLayer.Package) == null)
            UIPackage.AddPackage(GuideNodeLayer.Package);
        GuideUIBinder.BindAll();
        GuideNodeLayer layer = GuideNodeLayer.CreateInstance();
        f.root.AddChild(layer);
        layer.SetSize(f.root.Width, f.root.Height);
        return layer;
    }

    private static UIGraph Button(ShellFixture f, float x, float y, float w, float h)
    {
        var button = new UIGraph { Name = "target" };
        button.SetSize(w, h);
        button.SetPosition(x, y);
        f.root.AddChild(button);
        return button;
    }

    /// <summary>
    /// Counts how often a notification is posted while act runs. The fresh key makes the removal
    /// touch this registration alone, so calls can be nested, and finally removes it even if act
    /// throws.
    /// </summary>
    private static int Count(string name, System.Action act)
    {
        int count = 0;
        object key = new();
        NotificationCenter.Default.Register(name, key, _ => count++);
        try
        {
            act();
        }
        finally
        {
            NotificationCenter.Default.RemoveRegister(key);
        }
        return count;
    }

    [Fact]
    public void TouchesReachTheGameOnlyThroughTheHole()
    {
        using var f = new ShellFixture();
        UIGraph target = Button(f, 100, 200, 300, 150);
        GuideNodeLayer layer = Layer(f);
        // The target is raised first and the layer after it, so the layer ends up directly in the
        // touch's way.
        target.BringToFront();
        layer.BringToFront();

        layer.showBackground();
        Assert.True(layer.touchGuideNode.IsAncestorOf(f.root.HitTestAt(250, 275)));
        // The two counts are nested around one tap: the inner call stores its result in blocked
        // while the outer one is still counting. A blocked tap must post each notification once.
        int blocked = 0;
        int taps = Count(GuideNotification.TouchGuideLayerMaskNotification, () =>
            blocked = Count(GuideNotification.GuideStepInTouchBlockButtonNotification, () =>
                f.root.Tap(250, 275)
            )
        );
        Assert.Equal((1, 1), (taps, blocked));

        layer.pointToTarget(target, target, target, hadAni: false, weakGuide: false);
        // The point (250, 275) is the centre of the target: 100 + 300/2 and 200 + 150/2. The same
        // point hit the layer before the hole was opened.
        Assert.Same(target, f.root.HitTestAt(250, 275));
        Assert.True(layer.touchGuideNode.IsAncestorOf(f.root.HitTestAt(50, 50)));
        UIGraph shade = layer.bgGuideNode.window;
        Assert.Equal(
            SKRect.Create(100, 200, 300, 150),
            SKRect.Create(shade.X, shade.Y, shade.Width, shade.Height)
        );
        // The hand points at the centre, whichever way it turns.
        layer.playGesturesNode("leftOblique", true, false);
        layer.pointToTarget(target, target, target, false, false);
        Assert.Equal(new SKPoint(250, 275), layer.guideGesture.Position);
        Assert.Equal(-45f, layer.guideGesture.Rotation);

        // A hand put away comes back with the next pointing.
        layer.hideGesture();
        Assert.False(layer.guideGesture.Visible || layer.gestureEffectNode.Visible);
        layer.playGesturesNode("left", true, false);
        Assert.True(layer.guideGesture.Visible);
    }

    [Fact]
    public void AnAnimatedHoleBlocksUntilItHasArrivedAndANewStepNeverInheritsTheBlock()
    {
        using var f = new ShellFixture();
        UIGraph target = Button(f, 600, 1800, 200, 200);
        GuideNodeLayer layer = Layer(f);
        layer.BringToFront();

        layer.showBackground();
        layer.pointToTarget(target, target, target, hadAni: true, weakGuide: false);
        // While the hole is still moving, even a touch at the target's centre lands on the layer;
        // forty frames later the same point reaches the target.
        Assert.True(layer.touchGuideNode.IsAncestorOf(f.root.HitTestAt(700, 1900)));
        f.uiFrames(40);
        Assert.Same(target, f.root.HitTestAt(700, 1900));

        // Cut short by the next step: the hole there must let touches through at once.
        layer.pointToTarget(target, target, target, hadAni: true, weakGuide: false);
        layer.showBackground();
        layer.pointToTarget(target, target, target, hadAni: false, weakGuide: false);
        Assert.Same(target, f.root.HitTestAt(700, 1900));
    }

    [Fact]
    public void OnlyATargetShownOnTheStageCanBePointedAt()
    {
        using var f = new ShellFixture();
        var tabs = new UIComponent();
        tabs.SetSize(600, 200);
        f.root.AddChild(tabs);
        var tab = new UIGraph();
        tab.SetSize(100, 100);
        tabs.AddChild(tab);
        Assert.True(GuideTargets.canAct(tab));

        // From here only the parent is changed, so canAct has to look beyond the tab itself. Each
        // state is undone before the next, which leaves one cause for each refusal.
        tabs.Visible = false; // a locked tab row hides its icons
        Assert.False(GuideTargets.canAct(tab));
        tabs.Visible = true;
        // A zero scale leaves Visible true but nothing to see or touch, so checking visibility
        // alone would not be enough.
        tabs.SetScale(0f, 0f);
        Assert.False(GuideTargets.canAct(tab));
        tabs.SetScale(1f, 1f);
        tabs.RemoveChild(tab);
        Assert.False(GuideTargets.canAct(tab));
        Assert.False(GuideTargets.canAct(null));
    }

    [Fact]
    public void AnAnchoredTargetGetsTheHoleAndHandOfItsBox()
    {
        using var f = new ShellFixture();
        UIGraph plain = Button(f, 100, 100, 400, 200);
        UIGraph anchored = Button(f, 100, 100, 400, 200);
        anchored.SetPivot(0.5f, 0.5f, true); // the box stays where it stands
        Assert.Equal(new SKRect(100, 100, 500, 300), anchored.GlobalBounds);
        GuideNodeLayer layer = Layer(f);
        // Both targets cover the same box, 100 to 500 across and 100 to 300 down, so the hole and
        // the centre (300, 200) must be equal although only one is anchored.
        foreach (UIGraph target in new[] { plain, anchored })
        {
            Assert.Equal(
                new SKRect(100, 100, 500, 300),
                GuideNodeLayer.areaRect(target, layer.touchGuideNode)
            );
            Assert.Equal(new SKPoint(300, 200), layer.getTargetXY(target));
        }

        // A waiting step on such a target lets its tap through the hole.
        anchored.BringToFront();
        layer.BringToFront();
        layer.showBackground();
        layer.pointToTarget(anchored, anchored, anchored, hadAni: false, weakGuide: false);
        // This point lies near the bottom right corner. A hole shifted up and left by half the
        // target's size would end at (300, 200) and miss it.
        Assert.Same(anchored, f.root.HitTestAt(480, 280));
    }

    /// <summary>
    /// The cases cover a name used twice, an empty name that becomes 少侠, a parameter found in the
    /// dictionary, and a bracketed token without an entry, which stays as written.
    /// </summary>
    [Theory]
    [InlineData("<USERNAME>，<USERNAME>！", "阿青", "阿青，阿青！")]
    [InlineData("<USERNAME>，走吧。", "", "少侠，走吧。")] // not named yet
    [InlineData("拿好[gift]", "阿青", "拿好桂花糕")]
    [InlineData("[Resource_none]没有参数", "阿青", "[Resource_none]没有参数")]
    public void LinesFillInTheirParameters(string line, string name, string shown)
    {
        using var texts = new Zenthra.Game.Tests.Foundation.Locale.KeysAsTexts();
        Assert.Equal(
            shown,
            GuideNodeLayer.fillText(
                line,
                new Dictionary<string, string> { ["[gift]"] = "桂花糕" },
                name
            )
        );
    }
}
