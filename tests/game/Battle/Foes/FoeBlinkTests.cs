/*
 * Drives a FoeBlinkObject by hand through one whole blink and records its status actions and its
 * enable changes, to check their order.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes.States.Attacks;

namespace Zenthra.Game.Tests.Battle.Foes;

public sealed class FoeBlinkTests
{
    [Fact]
    public void ABlinkVanishesWaitsAndComesBack_HiddenAndUnhurtableMeanwhile()
    {
        var shown = new List<bool>();
        var steps = new List<int>();
        var blink = new FoeBlinkObject { waitDelay = 0.5f, customAppear = true };
        blink.enableChanged = shown.Add;
        // The foreach variable is new in each round, so each action records its own number.
        foreach (int s in new[] { 1, 2, 3, 4 })
            blink.statusActions[s] = () => steps.Add(s);
        blink.start();

        blink.update(1f); // not blinking: nothing moves on
        Assert.Equal(FoeBlinkObjectStatus.None, blink.status);

        blink.startBlink(); // no skeleton: the vanish takes no time
        Assert.False(blink.enable);
        blink.update(0f);
        Assert.Equal(FoeBlinkObjectStatus.Wait, blink.status);
        blink.update(0.4f);
        Assert.Equal(FoeBlinkObjectStatus.Wait, blink.status);
        // 0.4 + 0.1 reaches the waitDelay of 0.5 and ends the wait; the update of zero length then
        // lets the appear finish.
        blink.update(0.1f);
        blink.update(0f); // a custom appear takes no time either
        Assert.Equal(FoeBlinkObjectStatus.Stay, blink.status);
        Assert.True(blink.enable);
        Assert.Equal(new[] { 1, 2, 3, 4 }, steps);
        Assert.Equal(new[] { false, true }, shown);
    }
}
