/*
 * Checks the numbers behind a unit's life: how crits are dealt from decks, how health is clamped
 * and reported, and how small record helpers behave. HealthUnitCritObject turns a rate into a
 * shuffled deck of yes and no and hands out one per attack, so crits come at a steady count and
 * not by independent chance. HealthUnitIns is started from parameters and then tells deaths and
 * cures through its callbacks. Tests about the place of crits in a deck reseed RandomSync so that
 * a run can be repeated.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class HealthRecordTests
{
    private static List<bool> deal(double rate, int attacks)
    {
        // One deck serves the whole run, because what is left in it decides the next answers.
        HealthUnitCritObject deck = new();
        List<bool> crits = new();
        for (int i = 0; i < attacks; i++)
            crits.Add(deck.checkTrigger(rate));
        return crits;
    }

    /// <summary>
    /// A rate up to 0.5 here gives one crit in a deck of about 1 / rate, so 0.3 makes 3.33, rounded
    /// to 3. The higher rates use 10 cards and round the number of crits instead.
    /// </summary>
    [Theory]
    [InlineData(0.3, 3, 1)]
    [InlineData(0.4, 2, 1)] // 2.5 rounds to the even 2
    [InlineData(0.5, 2, 1)]
    [InlineData(0.75, 10, 8)] // 7.5 rounds to 8
    [InlineData(1.0, 10, 10)]
    public void ADeckHoldsAFixedNumberOfCrits(double rate, int length, int crits)
    {
        RandomSync.reseed(7);
        List<bool> run = deal(rate, length * 3);
        // Counts within each deck, not over the whole run, so a surplus in one cannot hide a lack
        // in the next.
        for (int d = 0; d < 3; d++)
            Assert.Equal(crits, run.GetRange(d * length, length).FindAll(c => c).Count);
    }

    [Fact]
    public void ASingleCritFallsEarlyAndADeckOfTwoOpensWithIt()
    {
        RandomSync.reseed(3);
        List<bool> half = deal(0.5, 6);
        Assert.Equal([true, false, true, false, true, false], half);
        List<bool> third = deal(0.3, 30);
        // The last card in a deck of three must not be the crit, so it falls on the first or
        // second attack.
        for (int d = 0; d < 10; d++)
            Assert.False(third[d * 3 + 2]);
    }

    [Fact]
    public void ARateChangeDealsANewDeckAtOnce()
    {
        HealthUnitCritObject deck = new();
        Assert.True(deck.checkTrigger(0.5));
        // A rate of 0.5 deals two cards and one has been drawn. At 0.2 the card left over is
        // dropped, five new ones are dealt and one is drawn, leaving 4. A rate of 0 answers no and
        // leaves the deck as it is.
        Assert.Single(deck.boolList);
        deck.checkTrigger(0.2);
        Assert.Equal(4, deck.boolList.Count);
        Assert.False(deck.checkTrigger(0));
        Assert.Equal(4, deck.boolList.Count);
    }

    // 0.05 + 0.1 - 0.15 leaves a rate of about 3e-17, whose deck of "one crit in 1/rate attacks" would not fit
    // in memory; such a rate, and one that is not a number, never crits and deals no deck.
    [Theory]
    [InlineData(0.05 + 0.1 - 0.15, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(1.0 / HealthUnitCritObject.LongestDeck, HealthUnitCritObject.LongestDeck - 1)]
    public void ARateTooSmallForADeckNeverCrits(double rate, int left)
    {
        HealthUnitCritObject deck = new();
        bool first = deck.checkTrigger(rate);
        // At the smallest rate that still gets a deck, LongestDeck cards are dealt and one is
        // drawn. Whether that one is the crit depends on the shuffle, so this row checks the count
        // and stops.
        Assert.Equal(left, deck.boolList.Count);
        if (left > 0)
            return;
        Assert.False(first);
        Assert.False(deck.checkTrigger(rate));
    }

    /// <summary>
    /// The default of -1 for current health asks for a full record; with a maximum of 200 it starts
    /// at 200.
    /// </summary>
    private static HealthUnitIns health(double max, double curr = -1)
    {
        HealthUnitIns ins = new();
        ins.start(
            new UnitInsParameters
            {
                maxHealth = max,
                currHealth = curr,
                attack = 12,
            }
        );
        return ins;
    }

    [Fact]
    public void AHealthRecordStartsFullByDefaultAndReportsEachDeath()
    {
        HealthUnitIns ins = health(200);
        Assert.Equal(200, ins.currentHealth);
        Assert.Equal(12, ins.attack);
        int deaths = 0;
        ins.unitDeadEvent += () => deaths++;
        ins.changeCurrentHealth(-500, false);
        // The unit is already dead here, and the event is raised a second time, so a listener must
        // be ready to hear of more than one death.
        ins.changeCurrentHealth(-1, false);
        Assert.Equal(2, deaths);
        Assert.True(ins.dead);
    }

    [Theory]
    [InlineData(500, 200)]
    [InlineData(-5, 0)]
    [InlineData(50, 50)]
    public void SetCurrentHealthClampsToTheMaximum(double value, double expected)
    {
        HealthUnitIns ins = health(200, 100);
        ins.setCurrentHealth(value, false);
        Assert.Equal(expected, ins.currentHealth);
    }

    [Fact]
    public void ACureReportsWhatWentOverTheMaximum()
    {
        HealthUnitIns ins = health(100, 90);
        (double change, double overflow) seen = default;
        ins.cureSuccAction = (c, o) => seen = (c, o);
        ins.changeHealthByCure(25);
        // 90 + 25 = 115 is 15 over the maximum of 100. The reported change is the full 25 asked
        // for, not the 10 that took effect.
        Assert.Equal((25d, 15d), seen);
        Assert.Equal(100, ins.currentHealth);
    }

    [Fact]
    public void ABatchKeepsItsFirstElementAnimation()
    {
        CheckBulletIns batch = new();
        string first = batch.getElementAnime();
        // A null element is not stored, though the list is there afterwards, and the animation
        // chosen by the first call stays the same string.
        batch.addElement(null);
        Assert.Same(first, batch.getElementAnime());
        Assert.Empty(batch.elements!);
    }

    [Fact]
    public void InstanceRecordClassesFollowTheGroup()
    {
        Assert.Equal("HeroIns", UnitIns.GetClassName(UnitGroup.Hero));
        Assert.Equal("FoeIns", UnitIns.GetClassName(UnitGroup.Foe));
        // A group such as Pet, with no record class of its own, falls back to the base name.
        Assert.Equal("UnitIns", UnitIns.GetClassName(UnitGroup.Pet));
    }
}
