/*
 * Checks the energy calls of EducationData against a running game world: spending, top-ups, the
 * daily reset, the offline card and the login reminder. Start builds a table of three kinds, logs
 * in and preloads the data, and each test disposes of the world it gets back. The last two tests
 * call lateUpdate, restart the world and log in again, then read through EnergyDataHandler, so
 * they see the reloaded state and not the objects they changed.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes;

namespace Zenthra.Game.Tests.Modes;

[Collection(EngineCollection.Name)]
public sealed class EnergyServiceTests
{
    /// <summary>
    /// Kind 1 regenerates every 300 s and has top-ups; kinds 4 and 5 are refilled by schedules 1
    /// and 3, so that one schedule can be shown to leave the other kind alone. The rows are made
    /// with id 0, and the tests find them by their table key. Login has to come before preload, and
    /// the caller owns the returned world.
    /// </summary>
    private static (GameWorld world, EducationData data) Start(int mainStep = 0)
    {
        var table = new EnergyConfigRoot();
        EnergyConfig main = EnergyCounterTests.Kind(0, 30, 300, count: mainStep);
        main.Add = new EnergyAddConfig
        {
            EnergyByAds = 10,
            AdsCount = 3,
            EnergyByGem = 20,
            GemCount = 5,
        };
        table.Config[1] = main;
        table.Config[4] = EnergyCounterTests.Kind(0, 2, 0, refreshType: "period", openId: 1);
        table.Config[5] = EnergyCounterTests.Kind(0, 3, 0, refreshType: "period", openId: 3);
        GameWorld world = ModesWorld.Start(("energy", nameof(EnergyDataHandler), table));
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        return (world, data);
    }

    [Fact]
    public void TheLoginReminderSpeaksOfEnergyOnlyOnceTheBarWillBeFullAgain()
    {
        var (world, data) = Start(mainStep: 1);
        using (world)
        {
            // zero lies 40,000 s ahead, later than the furthest moment asked about, now + 5000.
            const int now = 1_000_000,
                zero = now + 40_000;
            Assert.Equal(("", ""), data.reminderContentAt(now + 5000, 1, now, zero)); // full already
            data.costEnergy(Energy.NormalEnergy, 5);
            // Five steps of 300 s from now fill the bar again.
            Assert.Equal(("", ""), data.reminderContentAt(now + 1499, 1, now, zero));
            // Five missing at 300 s each make 1500 s, so the text appears exactly at that second
            // and not at 1499.
            Assert.Equal(
                (EducationData.EnergyReminderTitle, EducationData.EnergyReminderText),
                data.reminderContentAt(now + 1500, 2, now, zero)
            );
        }
    }

    [Fact]
    public void SpendingMainEnergyCountsForTasksAndIsAnnouncedEvenWhenRefused()
    {
        var (world, data) = Start();
        using (world)
        {
            var stats = new List<(int type, double cnt)>();
            var changed = new List<int>();
            data.statAction += ps => stats.Add((ps.type, ps.cnt));
            data.changeEnergyEvent += changed.Add;

            data.costEnergy(Energy.NormalEnergy, 5);
            data.costEnergy(Energy.CoinEnergy, 2);
            data.costEnergy(Energy.CoinEnergy, 0); // empty now: refused
            data.costEnergy(99, 1);
            // Only the spend from kind 1 reaches the statistics; the two coins spent from kind 4
            // do not.
            Assert.Equal([(TaskType.XHNL, 5.0)], stats);
            // The second 4 is the refused spend, so a listener cannot take the event as proof that
            // the count changed. The unknown kind 99 raises nothing and does not throw.
            Assert.Equal([1, 4, 4], changed);
            Assert.Equal(25, data.energyBasicData(1)!.currentCount);
            Assert.False(data.checkEnergyEnough(4, 1));

            data.addEnergy(Energy.NormalEnergy, 40); // above the limit, kept whole
            Assert.True(data.checkEnergyEnough(1, 65));
        }
    }

    [Fact]
    public void TopUpsAddTheirEnergyAndCountForTheDayUntilTheDayResetsThem()
    {
        var (world, data) = Start();
        using (world)
        {
            data.addEnergyByAddData(1, EnergyAddType.Ads, 1);
            data.addEnergyByAddData(1, EnergyAddType.Gem, 3);
            EnergyData main = data.normalEnergyData!;
            // One ad gives 10 and three gem top-ups give 20 each: 30 + 10 + 60 = 100, well over
            // the limit of 30.
            Assert.Equal(
                (100, 1, 3),
                (main.basic.currentCount, main.add.adsCount, main.add.gemCount)
            );

            data.costEnergy(4, 2);
            data.costEnergy(5, 3);
            // The listener is attached after the two spends, so the list holds only what updateDay
            // announces.
            var changed = new List<int>();
            data.changeEnergyEvent += changed.Add;
            data.updateDay(OpenDataHandler.Instance.dataRoot!.getData(1)!);
            // The day's top-up counts of kind 1 are cleared as well, although kind 1 is not
            // refilled and is not announced.
            Assert.Equal((0, 0), (main.add.adsCount, main.add.gemCount));
            Assert.Equal([4], changed); // kind 5 follows another schedule
            Assert.Equal(
                (2, 0),
                (data.energyBasicData(4)!.currentCount, data.energyBasicData(5)!.currentCount)
            );
        }
    }

    [Fact]
    public void TheOfflineCardRaisesTheLimitUntilItEndsAndEveryChangeIsSaved()
    {
        var (world, data) = Start();
        using (world)
        {
            data.addEnergyLimitByOfflineCard(20);
            EnergyBasicData main = data.normalEnergyData!.basic;
            Assert.Equal(50, main.finalLimit);
            // At 30 the counter is full by its own limit, but the card makes it 30 of 50, so a
            // wait begins and ends at 1,700,000,300.
            Assert.True(main.updateByNtpTime(1_700_000_000)); // regeneration goes on to the new limit
            data.addEnergy(1, 15);
            data.resetEnergyLimitByOfflineCard();
            // Taking the card away lowers the limit to 30 but does not trim the 45 already held.
            Assert.Equal((30, 45), (main.finalLimit, main.currentCount));
            data.lateUpdate(0);

            world.restart();
            world.login();
            EnergyBasicData again = EnergyDataHandler.Instance.dataRoot!.getData(1)!.basic;
            // The target time is saved too, even though 45 is above the limit again: no update has
            // run since to end the wait.
            Assert.Equal(
                (45, 0, 1_700_000_300),
                (again.currentCount, again.extraLimitCount, again.refreshTargetTime)
            );
        }
    }

    [Fact]
    public void AnAdEntryUsesOneOfTheDaysAdTopUpsForGood()
    {
        var (world, data) = Start();
        using (world)
        {
            data.useEnergyAdTopUp(Energy.NormalEnergy);
            data.lateUpdate(0);

            world.restart();
            world.login();
            EnergyData again = EnergyDataHandler.Instance.dataRoot!.getData(1)!;
            // The use is counted and kept across the restart, while the energy stays at 30;
            // addEnergyByAddData would have added 10 for the same ad.
            Assert.Equal((1, 30), (again.add.adsCount, again.basic.currentCount)); // no energy with it
        }
    }
}
