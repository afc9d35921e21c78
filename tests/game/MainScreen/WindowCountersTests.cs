/*
 * Shows popup windows on a main-screen stage through PopupManager and checks what the window base
 * adds beside them on the stage root: currency counters above a window, or a blurred backdrop
 * directly below it. Panel is the window under test, and its constructor arguments select which
 * extra it asks for. Both tests make the shared engine current before they build a stage. Time and
 * drawing move only when a test calls Step or DrawStage, and HideImmediately has to remove the
 * extras along with the window.
 */
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Rewards;
using Zenthra.Scene.GameFilter;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>The window base's own extras: the counters it shows over a window, and the blurred backdrop.</summary>
[Collection(EngineCollection.Name)]
public sealed class WindowCountersTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private sealed class Panel : PopupWindow<UIComponent>
    {
        private readonly BaseUISource source = new("CommonUI");
        private readonly bool blurred;

        public Panel(
            IReadOnlyList<int>? types = null,
            IReadOnlyList<int>? ids = null,
            bool blurred = false
        )
        {
            // The two lists are read in parallel: entry i of the types picks the kind of counter
            // and entry i of the ids picks what it counts.
            showRewardTypes = types;
            showRewardIds = ids;
            this.blurred = blurred;
            AddUISource(source);
            PackageName = "CommonUI";
            ResourceName = "ConfirmMainNode";
            // With both animations off, the tests can check position, alpha and disposal right
            // after showing or hiding, without stepping the stage.
            HadPopupAni = false;
            HadCloseAni = false;
        }

        public override IReadOnlyList<int>? showRewardTypes { get; }
        public override IReadOnlyList<int>? showRewardIds { get; }
        public override bool HasGaussianBlur => blurred;
    }

    [Fact]
    public void ACountedWindowShowsItsCountersOverTheTopBarsAndTakesThemAlong()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        UIObject gem = stage.Node.uiNode.topNode.gemBtn;
        var window = new Panel(
            [SimpleRewardType.Resource, SimpleRewardType.Energy, 7],
            [Resource.Gem, 1, 1]
        )
        {
            topNodeShift = new SKPoint(10f, 20f),
        };
        PopupManager.Instance.showWindow(window);

        var resource = Assert.Single(stage.Root.Children.OfType<ResourceBtn>());
        var energy = Assert.Single(stage.Root.Children.OfType<EnergyBtn>()); // kind 7 makes none
        Assert.Equal((Resource.Gem, 1), (resource.resourceType, energy.energyId));
        foreach (
            var (copy, original) in new (UIObject, UIObject)[]
            {
                (resource, gem),
                (energy, stage.Node.uiNode.topNode.energyBtn),
            }
        )
        {
            // Both origins are converted to global coordinates, so the comparison holds even if
            // the copy and the original have different parents. Only the topNodeShift of (10, 20)
            // may separate them.
            SKPoint over = original.LocalToGlobal(0f, 0f);
            SKPoint at = copy.LocalToGlobal(0f, 0f);
            Assert.Equal(over.X + 10f, at.X, 2);
            Assert.Equal(over.Y + 20f, at.Y, 2);
        }
        // A higher child index is drawn later, so this is what puts the counter over the window.
        Assert.True(stage.Root.GetChildIndex(resource) > stage.Root.GetChildIndex(window));
        Assert.Equal(1f, resource.Alpha); // shown with the window

        window.HideImmediately();
        Assert.True(resource.IsDisposed);
        Assert.Empty(stage.Root.Children.OfType<EnergyBtn>());
    }

    [Fact]
    public void ABlurredWindowStandsOverAPictureOfTheWindowBeneath_AndTakesItAwayAgain()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var beneath = new Panel();
        PopupManager.Instance.showWindow(beneath);
        var blurred = new Panel(blurred: true);
        PopupManager.Instance.showWindow(blurred);

        var backdrop = blurred.gaussianBlurBackdrop!;
        Assert.Equal(stage.Root.GetChildIndex(blurred) - 1, stage.Root.GetChildIndex(backdrop));
        Assert.False(blurred.Modal);
        Assert.Same(beneath, blurred.gaussianBlurObj);
        Assert.True(beneath.PaintingMode);
        stage.Step();
        Assert.True(blurred.getGaussianBlurNow); // nothing drawn yet: it waits for a picture

        // At scale 0.1 the 150 by 267 bitmap covers 1500 by 2670 stage units. The draw exists to
        // give the window beneath a picture to capture; the bitmap itself is never read.
        using (var bitmap = new SKBitmap(150, 267))
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(0.1f);
            stage.Root.DrawStage(canvas);
        }
        // The picture is taken up on the step after a draw, so step, draw, step is the order that
        // ends the waiting state.
        stage.Step();
        Assert.False(blurred.getGaussianBlurNow);
        Assert.NotNull(backdrop.icon.Picture);
        Assert.IsType<GaussianBlurFilter>(backdrop.icon.PaintFilter);

        blurred.HideImmediately();
        Assert.True(backdrop.IsDisposed);
        // The window beneath must leave painting mode when the blurred one goes, while it is
        // itself still open.
        Assert.False(beneath.PaintingMode);
        beneath.HideImmediately();
    }
}
