/*
 * Drives the two funds through EducationData: unlocking, paying, claiming and coming back after a
 * restart. Start loads an unlock table and the fund table of FundStateTests, logs in and preloads
 * the state. The tests then call EducationData and read the outcome through fund, which asks the
 * handler's current root. Whoever calls Start owns the world and must dispose it.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Systems.Fund;
using Zenthra.Systems.Fund.UI;

namespace Zenthra.Game.Tests.Systems.Fund;

[Collection(EngineCollection.Name)]
public sealed class FundFlowTests
{
    /// <summary>
    /// The two rows are alike except for their ids, so only the id can tell one fund's unlock from
    /// the other's.
    /// </summary>
    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        foreach (int id in new[] { 22, 23 })
            table.Config[id] = new UnlockSystemConfig
            {
                System = "fund",
                Type = "chapter",
                Count = 50,
                Enable = true,
            };
        return table;
    }

    private static (GameWorld world, EducationData data) Start()
    {
        GameWorld world = ModesWorld.Start(
            ("unlockSystem", nameof(UnlockSystemDataHandler), Unlocks()),
            ("fund", nameof(FundDataHandler), FundStateTests.Table())
        );
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        return (world, data);
    }

    /// <summary>
    /// Asks the handler each time instead of keeping the object, because a restart loads new fund
    /// data.
    /// </summary>
    private static FundData fund(int type) => FundDataHandler.Instance.dataRoot!.getData(type)!;

    [Fact]
    public void EachFundOpensOnItsOwnUnlockAlsoWhenTheOtherWasMetBeforeARestart()
    {
        var (world, data) = Start();
        using (world)
        {
            // Only the unlock data of fund 1 is passed, so fund 2, whose row has the same
            // condition, must stay closed.
            data.unlockSystem(data.unlockSystemDataRoot.fundUnlockData(1));
            Assert.True(fund(1).isUnlock);
            Assert.False(fund(2).isUnlock);
            // The state gets a last update and is stopped before the world restarts, so fund 2 is
            // opened below by a second EducationData on reloaded data.
            data.lateUpdate(0);
            data.stop();

            world.restart();
            world.login();
            var again = new EducationData(new TestServices());
            again.preload();
            again.unlockSystem(again.unlockSystemDataRoot.fundUnlockData(2));
            Assert.True(fund(2).isUnlock);
            Assert.Equal(0, fund(2).curProgress); // endless chapter 1: nothing passed yet
            // The endless fund's first cell stands at progress 0, so its free reward is open as
            // soon as the fund is.
            Assert.Equal(FundStatus.Unlocked, fund(2).getStatus(1, FundPurchaseType.Free));
        }
    }

    [Fact]
    public void APurchaseBuysTheStageItsExtraTextNamesOrElseTheStageOfItsProduct()
    {
        var (world, data) = Start();
        using (world)
        {
            data.unlockFundSystem(null);
            var paid = new List<object?>();
            data.paidFundSuccAction += paid.Add;
            // The extra text goes before the product: 999 sells no stage, yet stage 2 is bought.
            data.paidFund("a", "{\"fundType\":1,\"stageId\":2}", 999);
            Assert.True(fund(1).isStagePurchased(2));
            // With an empty text the product decides; 201 belongs to stage 1 of the normal fund.
            data.paidFund("b", "", 201);
            Assert.True(fund(1).isStagePurchased(1));
            // The text names a stage that does not exist, so the product decides again: 211 is
            // stage 1 of the endless fund, although the text named fund 1.
            data.paidFund("c", "{\"fundType\":1,\"stageId\":9}", 211);
            Assert.True(fund(2).isStagePurchased(1));
            data.paidFund("e", null, 201); // bought before: announced again
            Assert.Equal(["a", "b", "c", "e"], paid);
        }
    }

    [Theory]
    [InlineData(null, 555)] // no stage sells the product
    [InlineData("{\"fundType\":1,\"stageId\":9}", 555)] // nor is the named stage there
    [InlineData("{\"fundType\":7,\"stageId\":1}", 0)] // nor the named fund
    public void APurchaseThatMatchesNoStageRaisesNothingAndBuysNothing(string? extra, int product)
    {
        var (world, data) = Start();
        using (world)
        {
            // Both funds are opened first, so that a locked fund cannot be the reason why nothing
            // is bought.
            data.unlockFundSystem(null);
            data.unlockEndlessFund(null);
            var paid = new List<object?>();
            int failed = 0;
            data.paidFundSuccAction += paid.Add;
            data.paidFundFailEvent += () => failed++;
            data.paidFund("p", extra, product);
            // A purchase without a match is silent: neither the success event nor the failure
            // event is raised.
            Assert.Equal((0, 0), (failed, paid.Count));
            foreach (int type in new[] { FundType.NormalChapter, FundType.EndlessChapter })
                Assert.All(fund(type).config.stageConfigs.Keys, s =>
                    Assert.False(fund(type).isStagePurchased(s))
                );
        }
    }

    [Fact]
    public void ClaimsPayOnlyOpenRewardsOfAnUnlockedFund()
    {
        var (world, data) = Start();
        using (world)
        {
            // This cell stands at progress 0, so the lock on the fund is the only thing that holds
            // its free reward back.
            FundCellConfig cell = fund(2).config.cellConfigs[1];
            Assert.Null(data.claimFundReward(fund(2), FundPurchaseType.Free, cell)); // locked fund
            data.unlockEndlessFund(null);
            var claimed = new List<int>();
            data.claimFundRewardEvent += c => claimed.Add(c.id);
            int all = 0;
            data.claimAllFundRewardEvent += () => all++;
            // Only the first claim pays. The second finds the reward already claimed, and the paid
            // side returns null because the stage was not bought.
            Assert.NotNull(data.claimFundReward(fund(2), FundPurchaseType.Free, cell));
            Assert.Null(data.claimFundReward(fund(2), FundPurchaseType.Free, cell));
            Assert.Null(data.claimFundReward(fund(2), FundPurchaseType.Paid, cell));
            Assert.Equal([1], claimed);
            // Nothing is left to take: cell 1 is claimed and cell 2 needs progress 5. Claiming all
            // still returns a result with an empty list and raises its event, where a single claim
            // would return null.
            Assert.Empty(data.claimAllFundReward(fund(2), 1)!.reward.rewardActual.rewardList);
            Assert.Equal(1, all);
        }
    }

    /// <summary>
    /// Ties the payment window to the grant: the text made by extraParam has to be one that
    /// paidFund can read, so the two must change together.
    /// </summary>
    [Fact]
    public void AStagePurchaseNamesItsFundAndStageSoTheGrantFindsThem()
    {
        var (world, data) = Start();
        using (world)
        {
            // product 999 sells no stage: only the extra text can lead the grant
            data.paidFund("x", FundPaymentWindow.extraParam(FundType.NormalChapter, 2), 999);
            Assert.True(fund(FundType.NormalChapter).isStagePurchased(2));
            Assert.False(fund(FundType.NormalChapter).isStagePurchased(1));
        }
    }
}
