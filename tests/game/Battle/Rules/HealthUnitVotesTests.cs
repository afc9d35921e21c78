/*
 * Checks how a health unit counts requests to hide it, to hide its head UI or to make it
 * invincible, and how it stacks what sits over its head. Each test builds its own TestHealthUnit,
 * changes it through add and remove style calls, and reads back the count, the flag derived from
 * it or the event it raised. No frame is run in between, so each effect has to show as soon as the
 * call returns.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.UI;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class HealthUnitVotesTests
{
    [Theory]
    [InlineData("hide show", 0, "True False")]
    [InlineData("show", -1, "")]
    [InlineData("show hide", 0, "")] // an unmatched show eats the next hide
    [InlineData("hide hide show", 1, "True")]
    public void HidingCountsVotesWithoutClamping(string steps, int count, string events)
    {
        var unit = new TestHealthUnit();
        var flips = new List<bool>();
        unit.hiddenChangedEvent.Add(flips.Add);
        // The flag follows count > 0 and the event follows the flag, not the count. "show hide"
        // runs 0, -1, 0, so the flag never turns true and nothing is raised; "hide hide show" runs
        // 1, 2, 1 and raises a single True.
        foreach (string step in steps.Split(' '))
            if (step == "hide")
                unit.hide();
            else
                unit.show();
        Assert.Equal(count, unit.hiddenCount);
        Assert.Equal(count > 0, unit.isHidden);
        Assert.Equal(events, string.Join(" ", flips));
    }

    [Fact]
    public void InvincibleEventFiresOnlyWhenTheFlagFlips()
    {
        var unit = new TestHealthUnit();
        var flips = new List<bool>();
        unit.invincibleChangedEvent += flips.Add;
        unit.invincibleCount = 1;
        // Going from 1 to 2 leaves the flag true and must stay silent; the drop from 2 straight to
        // 0 then raises one false.
        unit.invincibleCount = 2;
        unit.invincibleCount = 0;
        Assert.Equal(new[] { true, false }, flips);
    }

    [Fact]
    public void StatesOwnOneVoteOfEachCounter()
    {
        var unit = new TestHealthUnit();
        unit.hideUIByState = true;
        // Setting the same state again must not add a vote, or the single false further down would
        // leave the count at 1.
        unit.hideUIByState = true;
        unit.hiddenByState = true;
        Assert.Equal(1, unit.hideUICount);
        Assert.Equal(1, unit.hiddenCount);
        unit.hideUIByState = false;
        unit.hiddenByState = false;
        Assert.Equal(0, unit.hideUICount);
        Assert.False(unit.isHidden);
    }

    [Fact]
    public void HeadLayersStackOnTheLayersBelow()
    {
        var unit = new TestHealthUnit();
        Assert.Equal(-40f, unit.getHeadHeight(HeadUIOrder.None));
        unit.addHeadUIHeight(HeadUIOrder.Health, 30f);
        Assert.Equal(-10f, unit.getHeadHeight(HeadUIOrder.Health));
        unit.addHeadUIHeight(HeadUIOrder.Counter, 20f);
        // Counter lies below Health: it reads -40 + 20 = -20, while Health rises to -40 + 20 + 30
        // = 10.
        Assert.Equal(-20f, unit.getHeadHeight(HeadUIOrder.Counter));
        Assert.Equal(10f, unit.getHeadHeight(HeadUIOrder.Health));
        unit.removeHeadUIHeight(HeadUIOrder.Counter, 20f);
        Assert.Equal(-10f, unit.getHeadHeight(HeadUIOrder.Health));
        // A layer whose height was taken away reads 0, not the -40 an empty stack gives for None.
        Assert.Equal(0f, unit.getHeadHeight(HeadUIOrder.Counter));
    }

    [Fact]
    public void OnlyTheNewestObjectOfTheHighestPriorityShows()
    {
        var unit = new TestHealthUnit();
        var shield = new UIObject();
        var rage = new UIObject();
        int changes = 0;
        unit.changeHeadUIEvent.Add(() => changes++);
        unit.addHeadNode(shield, HeadUIPriority.Shield);
        Assert.Equal(50f, unit.headUIHeight);
        unit.addHeadNode(rage, HeadUIPriority.Rage);
        Assert.Equal(1, changes); // a second object adds no height
        Assert.True(rage.Visible);
        Assert.False(shield.Visible);
        // The hide vote overrides the choice by priority. It is withdrawn before rage is removed,
        // so the shield's return depends on priority alone.
        unit.increaseHideUI();
        Assert.False(rage.Visible);
        unit.decreaseHideUI();
        unit.removeHeadNode(rage, HeadUIPriority.Rage);
        Assert.True(shield.Visible);
        unit.removeHeadNode(shield, HeadUIPriority.Shield);
        Assert.Equal(0f, unit.headUIHeight);
    }

    [Fact]
    public void ImpactNamesAreCountedAndDroppedAtTheLastRemoval()
    {
        var unit = new TestHealthUnit();
        unit.addHurtImpactAnime("impact_a");
        unit.addHurtImpactAnime("impact_a");
        unit.addHurtImpactAnime("impact_b");
        // One of two votes for impact_a goes, so that name is still the one returned; impact_b
        // only surfaces once the second vote goes too.
        unit.removeHurtImpactAnime("impact_a");
        Assert.Equal("impact_a", unit.getHurtImpactAnime());
        unit.removeHurtImpactAnime("impact_a");
        Assert.Equal("impact_b", unit.getHurtImpactAnime());
        unit.removeHurtImpactAnime("impact_b");
        Assert.Null(unit.getHurtImpactAnime());
    }
}
