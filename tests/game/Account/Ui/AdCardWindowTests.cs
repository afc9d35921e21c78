using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Ui;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Account.Ui;

[Collection(EngineCollection.Name)]
public sealed class AdCardWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void TheCardPaysOutOnceWhenItsTimeRunsOut()
    {
        using var stage = new AccountUiStage(shared);
        var results = new List<bool>();
        var card = new AdCardWindow(3, results.Add);

        card.Show();
        Assert.True(card.IsShowing);
        Assert.Equal(3, card.remaining);
        stage.Step(60 * 2 + 10);
        Assert.Empty(results);
        Assert.Equal(1, card.remaining);
        Assert.Equal(2, card.view.timeBar.Value);

        stage.Step(60 * 2);
        Assert.Equal(new[] { true }, results);
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void CancellingEndsTheAdWithoutReward_AndTheTimerNeverPaysLater()
    {
        using var stage = new AccountUiStage(shared);
        var results = new List<bool>();
        var card = new AdCardWindow(3, results.Add);
        card.Show();
        stage.Step(30);

        stage.Tap(card.view.cancelBtn);
        stage.Step(60 * 5);

        Assert.Equal(new[] { false }, results);
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void ACardTakenOffTheStageCountsAsNotWatched()
    {
        using var stage = new AccountUiStage(shared);
        var results = new List<bool>();
        var card = new AdCardWindow(3, results.Add);
        card.Show();

        card.HideImmediately();
        stage.Step(60 * 5);

        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void ThePlayerShowsTheCardOnTheStageAndHearsOfItsCancel()
    {
        using var stage = new AccountUiStage(shared);
        var results = new List<bool>();

        // An ad's start raises the wait overlay over every window; the card that follows still takes the finger.
        var overlay = new UIGraph { SortingOrder = Zenthra.Shell.Global.networkLoadingOrder };
        overlay.SetSize(stage.Root.Width, stage.Root.Height);
        stage.Root.AddChild(overlay);

        new AdCardPlayer().play("复活", results.Add);
        var card = Assert.IsType<AdCardWindow>(stage.Root.TopWindow);
        Assert.True(card.Modal);
        stage.Tap(card.view.cancelBtn);

        Assert.Equal(new[] { false }, results);
        Assert.Null(stage.Root.TopWindow);
    }
}
