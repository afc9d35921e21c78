/*
 * Steps an experience orb by hand through its states: None while its scatter is not ready, Stay on
 * the ground, Move towards the hero and Over on arrival. The tests set the status directly to
 * enter a state and collect credited orbs in a list, which shows when the experience is granted
 * and how often.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Objects;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.MainScreen;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class ExpNodeTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private ExpNode Orb(List<ExpNode> credited, bool byDistance = true)
    {
        shared.engine.MakeCurrent();
        ExpNode orb = new GameObject("ExpNode").AddComponent<ExpNode>();
        orb.reload(0, 7, Vector2.Zero, true, credited.Add);
        orb.getByDistance = byDistance;
        return orb;
    }

    /// <summary>
    /// The index wraps after three, so the fourth drop, index 3, uses locus1 again.
    /// </summary>
    [Theory]
    [InlineData(0, "locus1")]
    [InlineData(1, "locus2")]
    [InlineData(2, "locus3")]
    [InlineData(3, "locus1")]
    public void DropsTakeTheThreeScattersInTurn(int index, string clip) =>
        Assert.Equal(clip, ExpNode.locusName(index));

    [Fact]
    public void AnOrbWhoseScatterHasNotLoadedNeitherMovesNorIsPickedUp()
    {
        var credited = new List<ExpNode>();
        ExpNode orb = Orb(credited);
        Assert.Equal(ExpNodeStatus.None, orb.status);
        // The hero stands exactly on the orb, at distance 0, so nearness cannot be what keeps it
        // from being picked up; the None status is.
        orb.update(1f / 60f, Vector2.Zero);
        Assert.Equal(ExpNodeStatus.None, orb.status);
        Assert.Empty(credited);
    }

    [Theory]
    [InlineData(3f, false)] // exactly three units away stays
    [InlineData(2.9f, true)]
    public void NearnessPicksAnOrbUpAndCreditsItAtOnce(float distance, bool picked)
    {
        var credited = new List<ExpNode>();
        ExpNode orb = Orb(credited);
        orb.status = ExpNodeStatus.Stay;
        // The limit is strict: 3 units is not near enough, 2.9 is. Credit comes in the update that
        // starts the flight, not on arrival.
        orb.update(1f / 60f, new Vector2(distance, 0f));
        Assert.Equal(picked ? ExpNodeStatus.Move : ExpNodeStatus.Stay, orb.status);
        Assert.Equal(picked ? 1 : 0, credited.Count);
    }

    [Fact]
    public void AnOrbFlies06UnitsAnUpdateWhateverTheFrameTime()
    {
        var credited = new List<ExpNode>();
        ExpNode orb = Orb(credited);
        orb.status = ExpNodeStatus.Move;
        var hero = new Vector2(9.5f, 0f);
        int updates = 0;
        while (orb.status != ExpNodeStatus.Over && updates < 100)
        {
            // Frame times alternate between a sixtieth and half a second. A step scaled by time
            // would change the count of 16, and the limit of 100 ends the loop if the orb never
            // arrives.
            orb.update(updates % 2 == 0 ? 1f / 60f : 0.5f, hero);
            updates++;
        }
        // 15 steps of 0.6 bring it to 9.0, within 1 unit of 9.5; the 16th update sees it has arrived.
        Assert.Equal(16, updates);
        Assert.True(orb.deleteDirty);
        Assert.Single(credited); // credited once, when it started to fly
    }

    [Fact]
    public void AnOrbTakenAgainFromThePoolStartsAfresh()
    {
        var credited = new List<ExpNode>();
        ExpNode orb = Orb(credited);
        orb.status = ExpNodeStatus.Over;
        // Different values from the first reload, so that anything left over from the earlier use
        // would show.
        orb.reload(1, 3, new Vector2(2f, 0f), false, credited.Add);
        Assert.Equal(ExpNodeStatus.None, orb.status);
        Assert.False(orb.deleteDirty);
        Assert.Equal(3, orb.exp);
    }
}
